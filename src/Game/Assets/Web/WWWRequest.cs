/*
 * Collects form fields as URL-encoded text and headers as a dictionary; the two are cleared
 * separately.
 */
using System.Text;

namespace Game.Assets.Web;

public sealed partial class WWWManager
{
    /// <summary>Form fields for the next POST request, taken by it and then cleared.</summary>
    public sealed class WWWRequest
    {
        private readonly StringBuilder m_postData = new();
        private readonly Dictionary<string, string> m_headers = new(StringComparer.Ordinal);

        public byte[] PostData => Encoding.UTF8.GetBytes(m_postData.ToString());

        /// <summary>
        /// The live dictionary, not a copy: ClearHeaders also empties it for whoever still holds
        /// it.
        /// </summary>
        public Dictionary<string, string> Headers => m_headers;

        /// <summary>Appends a field to the post text, its name and value URL-encoded.</summary>
        public void AddPostData(string name, string stringValue)
        {
            // The separator goes only between fields: a=1, then b with "x y", gives a=1&b=x%20y.
            if (m_postData.Length > 0)
                m_postData.Append('&');
            m_postData.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(stringValue ?? ""));
        }

        public void AddPostData(string name, int intValue) => AddPostData(name, intValue.ToString(System.Globalization.CultureInfo.InvariantCulture));

        /// <summary>
        /// A key already present throws; keys differing only in case count as different.
        /// </summary>
        public void AddHeaderData(string headerKey, string headerValue) => m_headers.Add(headerKey, headerValue);

        public void ClearPostData() => m_postData.Clear();

        public void ClearHeaders() => m_headers.Clear();

        public string GetStringHeaders() => string.Join(", ", m_headers.Select(pair => pair.Key + "=" + pair.Value));
    }
}
