namespace Game.Tests.Ui.Layout;

/// <summary>The languages the layout runs read every case in.</summary>
public static class LayoutLanguages
{
    public static readonly string[] All = { "English", "German", "Japanese" };

    /// <summary>Every case in every language, language by language.</summary>
    public static TheoryData<T, string> Each<T>(IEnumerable<T> cases)
    {
        var list = cases.ToList();
        var data = new TheoryData<T, string>();
        foreach (string language in All)
        {
            foreach (T item in list)
                data.Add(item, language);
        }
        return data;
    }
}
