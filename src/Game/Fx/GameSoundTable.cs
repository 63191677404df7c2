using Game.Core;
using Game.Core.Phases;
using Game.Field.Animals;
using Runtime.Audio;
using Runtime.Scene;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;
using UISoundType = Game.Core.CommonDefine.UISoundType;

namespace Game.Fx;

/// <summary>
/// Which of the game's sounds fills which entry of the audio manager's clip tables, the archer's steps, the animals'
/// calls, the phase music and the 3D source's roll-off. An entry left out stays silent (no sound of that kind ships
/// with the game).
/// </summary>
public static class GameSoundTable
{
    public const string TitleMusic = "music/title";
    public const string DayAmbience = "ambience/day";
    public const string LobbyAmbience = "ambience/birds";
    public const string BodyFall = "impact/dirt_02";
    public const string ButtonClick = "ui/click";

    private const string AnimalArtPrefix = "animal_";
    private const int StepCount = 8;

    private static readonly (SoundTypes Type, string Name)[] s_InGame =
    {
        (SoundTypes.FlyArrow, "arrow/fly_01"),
        (SoundTypes.BowReady, "bow/draw"),
        (SoundTypes.BowShot, "bow/release_01"),
        (SoundTypes.ComHit, "impact/wood_02"),
        (SoundTypes.BowShotCancel, "arrow/fly_03"),
        (SoundTypes.BowHitStone, "impact/stone_01"),
        (SoundTypes.BowHitTree, "impact/wood_01"),
        (SoundTypes.BowHitLand, "impact/dirt_01"),
        (SoundTypes.HitCloseRange, "impact/flesh_01"),
        (SoundTypes.HitLongRange, "impact/flesh_02"),
    };

    private static readonly (UISoundType Type, string Name)[] s_Ui =
    {
        (UISoundType.ResultCountCoin, "reward/coins"),
        (UISoundType.ResultCountPoint, ButtonClick),
        (UISoundType.ResultGetBadge, "reward/gem"),
        (UISoundType.ResultSignal, "bow/release_03"),
        (UISoundType.ItemAppear, "reward/gem"),
        (UISoundType.ItemGet, "reward/coins"),
        (UISoundType.ItemAll, "reward/chest"),
        (UISoundType.DuelMatchStart, "bow/release_01"),
        (UISoundType.DuelMatchDone, "bow/release_02"),
        (UISoundType.DuelSelectAnimal, ButtonClick),
        (UISoundType.DuelSelectFinish, "reward/gem"),
        (UISoundType.DuelResult, "bow/release_03"),
        (UISoundType.UpgradeXP, ButtonClick),
        (UISoundType.UpgradeSuccess, "reward/gem"),
        (UISoundType.TopNotification, ButtonClick),
        (UISoundType.BagAppear, "reward/chest"),
        (UISoundType.RankUp, "reward/gem"),
        (UISoundType.MainLobbyUnlockCompete, "reward/chest"),
        (UISoundType.EffectMoveItem, "reward/gem"),
        (UISoundType.EffectMoveCurrency, "reward/coins"),
        (UISoundType.CompeteResultItem, "reward/coins"),
        (UISoundType.EffectMoveChest, "reward/chest"),
    };

    /// <summary>The music of each phase that has its own: the title theme, quieter in the lobby; the hunt has only its ground's sounds.</summary>
    public static PhaseManager.PhaseInfo[] PhaseMusic()
    {
        var theme = GameSounds.Get(TitleMusic);
        return
        [
            new PhaseManager.PhaseInfo { phase = CommonDefine.Phase.Title, bgmAudioClip = theme, bgmVol = 0.8f },
            new PhaseManager.PhaseInfo { phase = CommonDefine.Phase.TutorialTerms, bgmAudioClip = theme, bgmVol = 0.8f },
            new PhaseManager.PhaseInfo { phase = CommonDefine.Phase.Main, bgmAudioClip = theme, bgmVol = 0.55f },
        ];
    }

    /// <summary>Fills the manager's tables in enumeration order and gives it its 3D source template.</summary>
    public static void Fill(AudioManager manager)
    {
        manager.m_listInGameAudioClip = Table((int)SoundTypes.Max, s_InGame.Select(e => ((int)e.Type, e.Name)));
        manager.m_listUIAudioClip = Table((int)UISoundType.Max, s_Ui.Select(e => ((int)e.Type, e.Name)));
        manager.m_listCharWalkClip = Enumerable.Range(1, StepCount).Select(i => GameSounds.Get($"steps/grass_{i:00}")).Where(clip => clip is not null).ToList();
        manager.m_baseEffectSound3D ??= Build3DTemplate(manager.Transform);
    }

    /// <summary>
    /// The calls of an animal of that art name, by <see cref="AnimalSoundTypes"/>: "animal_elk" hit is "animal/elk_hit".
    /// An entry stays empty where the game ships no call of that species.
    /// </summary>
    public static List<AudioClip?> AnimalSounds(string? artAssetId)
    {
        var sounds = new List<AudioClip?>(new AudioClip?[(int)AnimalSoundTypes.Max]);
        if (artAssetId is null || !artAssetId.StartsWith(AnimalArtPrefix, StringComparison.Ordinal))
            return sounds;
        string species = artAssetId[AnimalArtPrefix.Length..];
        for (int type = 0; type < sounds.Count; type++)
            sounds[type] = GameSounds.Get($"animal/{species}_{((AnimalSoundTypes)type).ToString().ToLowerInvariant()}");
        return sounds;
    }

    private static List<AudioClip?> Table(int count, IEnumerable<(int Index, string Name)> entries)
    {
        var table = new List<AudioClip?>(new AudioClip?[count]);
        foreach (var (index, name) in entries)
            table[index] = GameSounds.Get(name);
        return table;
    }

    // Field sounds fade as sounds in air do, near at 1 m; the callers set the far distance per sound.
    private static SceneObject Build3DTemplate(Transform parent)
    {
        var template = new SceneObject("EffectSound3D");
        template.Transform.SetParent(parent, keepWorld: false);
        template.Transform.Position = AudioManager.ParkingPosition;
        var source = template.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Rolloff = AudioRolloff.Logarithmic;
        source.MinDistance = 1f;
        source.MaxDistance = 250f;
        return template;
    }
}
