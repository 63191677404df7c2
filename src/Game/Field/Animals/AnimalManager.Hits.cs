using System.Numerics;
using Game.Core;
using Game.Core.Timing;
using Game.Match;
using Game.Server.Requests;
using Game.Ui;
using Runtime.Physics;
using Runtime.Scene;
using HitTypes = Game.Core.CommonDefine.HitTypes;

namespace Game.Field.Animals;

// What a shot does to the herd: the hit and the kill report, the near miss, the alarm, and the end of the hunt.
public sealed partial class AnimalManager
{
    /// <summary>The escape deadline when the mode's table has none: the common time-out of the sample stages.</summary>
    public const float DefaultExcapeTimeOut = 8f;

    /// <summary>
    /// Applies a hit; a body-zone hit that leaves no hit points reports the kill. Then the whole field is alarmed.
    /// The server takes one kill a round (the report goes once), so once the round's kill is in, a later arrow that
    /// strikes another animal takes nothing from it: a second animal dying here alone would be a kill nobody counts.
    /// </summary>
    public void OnHit(Animal? animal, int hitResult, bool isCri, int damage, float distance, Vector3 hit_pos, Vector3 dir)
    {
        if (animal is null || m_isRoundKill)
            return;
        animal.OnHit(isCri, CommonDefine.CheckHit(hitResult, HitTypes.Leg), damage, hit_pos, dir);
        if (hitResult > 0 && animal.IsDie)
        {
            QELNetworkManager.Instance.SendKilledAnimalInfo(animal.SpawnID, CommonDefine.GetKillHitServerType(hitResult), damage, distance);
            m_isRoundKill = true;
        }
        OnAllDetect();
    }

    /// <summary>
    /// A shot that hit no animal: each standing or walking animal within its range of the arrow's line (and not
    /// farther beyond the landing point than that range) notices it; one noticing alarms the field.
    /// </summary>
    public void CheckDetect(Vector3 pos, Vector3 lastPos, Vector3 player_pos)
    {
        float landing = Vector3.Distance(player_pos, lastPos);
        Vector3 line = lastPos - pos;
        Vector3 dir = line.LengthSquared() > 0f ? Vector3.Normalize(line) : Vector3.UnitZ;
        bool noticed = false;
        foreach (var animal in m_listAnimals)
        {
            if (!animal.IsAlive())
                continue;
            Vector3 at = animal._position;
            if (!(animal.DetectRange > Vector3.Distance(at, player_pos) - landing))
                continue;
            float toLine = Vector3.Cross(at - pos, dir).Length() / dir.Length();
            noticed |= animal.CheckDetect(toLine);
        }
        if (noticed)
            OnAllDetect();
    }

    /// <summary>Alarms the animals of the list; the markers show which ones noticed.</summary>
    public void OnDetect(List<Animal> list)
    {
        foreach (var animal in list)
            if (animal.IsAlive() && animal.OnDetect())
                UIPopupPanelManager.Instance.SetDetect(animal);
    }

    public void OnAllDetect()
    {
        m_isAllDetect = true;
        OnDetect(m_listAnimals);
    }

    /// <summary>The end of the hunt: on a time-out the herd is alarmed, after a kill it flees at once; the deadline is armed.</summary>
    public void GameEndExcape(bool isTimeOut)
    {
        if (isTimeOut)
        {
            OnAllDetect();
        }
        else
        {
            foreach (var animal in m_listAnimals)
                if (animal.IsAlive())
                    animal.GameEndExcape();
        }
        SetExcapeEndTime();
    }

    /// <summary>Arms the deadline once per round; a mode without a time-out takes the default one, so the round still ends.</summary>
    private void SetExcapeEndTime()
    {
        if (m_fExcapeEndTime != 0f)
            return;
        float duration = RoundManager.Instance.TimeOutDuration;
        if (!(duration > 0f))
            duration = DefaultExcapeTimeOut;
        m_fExcapeEndTime = (float)TimeHelper.realtimeSinceStartup + duration;
    }

    /// <summary>
    /// True when this hit would leave the collider's animal without hit points; never once the round has its kill,
    /// since such a hit takes none (no kill camera for an animal that stays standing).
    /// </summary>
    public bool CheckHitLastDie(Collider? collider, int Damage, int hitType) =>
        !m_isRoundKill && FindAnimal(collider) is { } animal && animal.HP - Damage <= 0;
}
