namespace Runtime.Localization;

/// <summary>How a CSV import treats the terms a source already has.</summary>
public enum CsvUpdateMode
{
    /// <summary>The source's languages and terms become exactly those of the file.</summary>
    Replace,

    /// <summary>The file's languages are added, its terms added or overwritten; a term's empty cell keeps the old text.</summary>
    Merge,

    /// <summary>Only terms the source does not have yet are taken.</summary>
    AddNewOnly,
}
