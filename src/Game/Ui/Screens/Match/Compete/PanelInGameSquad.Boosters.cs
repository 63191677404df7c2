using Game.Server.Account;
using Game.Server.Items;

using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Match.Compete;

// A compete archer carries no boosters (the match loadout keeps them for solo hunts only): the round's strip and its
// radar are the boosters the player switched on in the account, in the hub or on the ready face.
public sealed partial class PanelInGameSquad
{
    protected override IReadOnlyList<ConsumEquipment>? SwitchedOnBoosters()
    {
        var account = AccountManager.Instance;
        var switchedOn = new List<ConsumEquipment>();
        foreach (int id in account.GetConsumeItemsToggle(true) ?? new List<int>())
            if (account.GetEquipment(EquipTypes.ConsumItem, id) is ConsumEquipment { Amount: > 0 } item)
                switchedOn.Add(item);
        return switchedOn;
    }
}
