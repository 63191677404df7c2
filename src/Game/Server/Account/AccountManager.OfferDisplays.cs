using System.Globalization;
using System.Text;
using Runtime.Storage;

namespace Game.Server.Account;

/// <summary>How often each individual offer popped up today, kept in the settings store.</summary>
public sealed partial class AccountManager
{
    // Insertion order is the stored order, so a dictionary that never removes single entries keeps it.
    private readonly Dictionary<int, int> m_dicOfferDisplayed = new();

    public IReadOnlyDictionary<int, int> OfferDisplayed => m_dicOfferDisplayed;

    /// <summary>Reloads today's display counts; pieces that are not "id-count" are skipped.</summary>
    public void LoadOfferDisplayed()
    {
        m_dicOfferDisplayed.Clear();
        string text = Settings.GetString(playerpref_displayedoffer);
        if (string.IsNullOrEmpty(text))
            return;
        foreach (string piece in text.Split('^'))
        {
            string[] parts = piece.Split('-');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int offer)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                continue;
            m_dicOfferDisplayed[offer] = count;
        }
    }

    /// <summary>Counts one display of the offer and stores every count.</summary>
    public void SaveOfferDisplayed(int offer_id)
    {
        m_dicOfferDisplayed[offer_id] = m_dicOfferDisplayed.GetValueOrDefault(offer_id) + 1;
        var text = new StringBuilder();
        foreach ((int offer, int count) in m_dicOfferDisplayed)
            text.Append(CultureInfo.InvariantCulture, $"{offer}-{count}^");
        if (text.Length > 0)
            text.Length--;
        Settings.SetString(playerpref_displayedoffer, text.ToString());
        Settings.Save();
    }
}
