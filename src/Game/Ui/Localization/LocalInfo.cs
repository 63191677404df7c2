using System.Globalization;
using System.Xml;

namespace Game.Ui.Localization;

/// <summary>One language's settings for one interface font: the font file and the scale its labels take.</summary>
public sealed record LocalData(string fontName = "", float spaceX = 0, float spaceY = 0, float scaleRev = 0, float posX = 0, float posY = 0);

/// <summary>The per-language settings of one interface font, as the "LocalInfo" resource lists them.</summary>
public sealed class LocalInfo
{
    /// <summary>The languages of the file, in its order.</summary>
    public static readonly string[] Languages =
        ["English", "French", "Spanish", "Portuguese", "Italian", "Russian", "Japanese", "Chinese", "Turkish", "German", "Korean"];

    public string fontName = "";

    private readonly Dictionary<string, LocalData> m_datas = new(StringComparer.Ordinal);

    /// <summary>The settings for a language of <see cref="Languages"/>; empty ones when the file gave none.</summary>
    public LocalData For(string language) => m_datas.TryGetValue(language, out var data) ? data : new LocalData();

    /// <summary>
    /// Reads every "localinfo" element of the file. Numbers are read the same on every device (a point before the
    /// decimals), never in the device's own culture, where "0.95" could read as 95. An unreadable number throws.
    /// </summary>
    public static List<LocalInfo> Parse(string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        var list = new List<LocalInfo>();
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        LocalInfo? current = null;
        bool read = reader.Read();
        while (read)
        {
            if (reader.NodeType == XmlNodeType.EndElement && reader.Name == "localinfo" && current is not null)
            {
                list.Add(current);
                current = null;
            }
            else if (reader.NodeType == XmlNodeType.Element && reader.Name == "localinfo")
            {
                if (reader.IsEmptyElement)
                    list.Add(new LocalInfo());
                else
                    current = new LocalInfo();
            }
            else if (reader.NodeType == XmlNodeType.Element && current is not null)
            {
                // Reading the element's text leaves the reader on the node after it already.
                string name = reader.Name;
                string value = reader.ReadElementContentAsString().Trim();
                current.Set(name, value);
                continue;
            }

            read = reader.Read();
        }

        return list;
    }

    private void Set(string element, string value)
    {
        if (element == "Font")
        {
            fontName = value;
            return;
        }

        int cut = element.IndexOf('_');
        if (cut <= 0 || Array.IndexOf(Languages, element[..cut]) < 0)
            return;
        string language = element[..cut];
        LocalData data = For(language);
        data = element[(cut + 1)..] switch
        {
            "font" => data with { fontName = value },
            "space_x" => data with { spaceX = Number(value) },
            "space_y" => data with { spaceY = Number(value) },
            "ScaleRev" => data with { scaleRev = Number(value) },
            "pos_x" => data with { posX = Number(value) },
            "pos_y" => data with { posY = Number(value) },
            _ => data,
        };
        m_datas[language] = data;
    }

    private static float Number(string text) =>
        float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
