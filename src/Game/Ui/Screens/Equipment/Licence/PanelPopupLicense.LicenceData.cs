using Game.Core;
using Game.Data.Manager;
using Game.Equipment;
using Game.Server.Account;
using Game.Ui.Localization;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment.Licence;

public sealed partial class PanelPopupLicense
{
    /// <summary>
    /// A licence perk's row with the player's record of it: the very record the account holds, so an answer that
    /// updates the account shows here at once; no record while the perk is locked.
    /// </summary>
    public sealed class LicenceData
    {
        public CRefLicensePerk? infoPerk;
        public CLicensePerkInfo? dataGained;

        public ELicensePerkType Kind => (ELicensePerkType)(infoPerk?.PerkType ?? 0);

        public int PerkID => infoPerk?.PerkID ?? 0;

        private int FirstValue => dataGained?.Value1 ?? infoPerk?.Variable0Min ?? 0;

        private int SecondValue => dataGained?.Value2 ?? infoPerk?.Variable1Min ?? 0;

        /// <summary>
        /// Points at the record the account holds now: the server's perk map notification replaces every record, so
        /// a holder looks its record up again before reading an answer's values from it.
        /// </summary>
        public void Rebind()
        {
            if (infoPerk is not null)
                dataGained = AccountManager.Instance.FindLicencePerk(infoPerk.PerkID);
        }

        public string GetName()
        {
            if (infoPerk is null || !LicencePerkRules.IsKnown(Kind))
                return string.Empty;
            string name = LocalizeUtility.Localize(infoPerk.Name);
            return LicencePerkRules.IsOneValue(Kind) ? name : Format(name, Subject());
        }

        public string GetDesc()
        {
            if (infoPerk is null || !LicencePerkRules.IsKnown(Kind))
                return string.Empty;
            string desc = LocalizeUtility.Localize(infoPerk.Desc);
            if (LicencePerkRules.IsOneValue(Kind))
                return Format(desc, UIUtility.GetNumberChange(FirstValue));
            return Format(desc, Percent(FirstValue), Percent(SecondValue), Subject());
        }

        /// <summary>False while locked; otherwise every value at its maximum.</summary>
        public bool IsFullUpgraded()
        {
            if (infoPerk is null || dataGained is null)
                return false;
            if (dataGained.Value1 < infoPerk.Variable0Max)
                return false;
            return dataGained.Value2 is not { } second || second >= infoPerk.Variable1Max;
        }

        /// <summary>The rarity's name for kinds 3 and 4, the animal's for kinds 5 and 6.</summary>
        private string Subject()
        {
            if (infoPerk is null)
                return string.Empty;
            if (Kind is ELicensePerkType.RarityAnimalWeightIncrease or ELicensePerkType.RarityAnimalWeightIncItemEffectIncrease)
                return CommonDefine.GetAnimalRarityName((EAnimalRarity)infoPerk.Rarity);
            return DataManager.Instance.GetAnimalRef(infoPerk.AnimalID) is { } animal ? LocalizeUtility.Localize(animal.Name) : string.Empty;
        }

        public static string Percent(int hundredths) => UIUtility.GetNumberChange(hundredths * 0.01f, "0.#");

        // A term without its placeholders, or a broken one, still shows as written.
        private static string Format(string pattern, params object[] args)
        {
            try
            {
                return string.Format(UIUtility.CultureInfo, pattern, args);
            }
            catch (FormatException)
            {
                return pattern;
            }
        }
    }
}
