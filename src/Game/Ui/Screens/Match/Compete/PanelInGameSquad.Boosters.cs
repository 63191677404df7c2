using Game.Match;
using Game.Server.Account;
using Game.Server.Items;

using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Match.Compete;

// A compete archer carries no boosters (the match loadout keeps them for solo hunts only): the round's strip and its
// radar are the boosters the player switched on in the account, in the hub or on the ready face, and those the
// field's start used, which stay for the whole match even when that start took the last one and switched it off.
public sealed partial class PanelInGameSquad
{
    protected override IReadOnlyList<ConsumEquipment>? SwitchedOnBoosters()
    {
        var account = AccountManager.Instance;
        var used = RoundManager.Instance.MatchBoosters;
        var switchedOn = new List<ConsumEquipment>();
        foreach (int id in (account.GetConsumeItemsToggle(true) ?? new List<int>()).Concat(used).Distinct())
            if (account.GetEquipment(EquipTypes.ConsumItem, id) is ConsumEquipment item && (item.Amount > 0 || used.Contains(id)))
                switchedOn.Add(item);
        return switchedOn;
    }
}
