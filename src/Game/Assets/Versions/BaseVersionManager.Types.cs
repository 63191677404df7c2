using System.Globalization;

namespace VARNAssets;

// The records of one run: which version of each file is wanted, and the fetches waiting.
public abstract partial class BaseVersionManager<T>
{
    public enum VersionType
    {
        None = 0,

        /// <summary>The reference archive.</summary>
        Resource = 1,

        /// <summary>The asset list.</summary>
        Asset = 2,
    }

    /// <summary>The versions of one kind of version file: built in, wanted by this run, and its revision.</summary>
    public sealed class VersionData
    {
        public int attached;
        public int download;
        public int revision;
        public string extension = "";

        public void Init(string ext)
        {
            extension = ext;
            attached = 0;
            download = 0;
            revision = 0;
        }

        public string GetAttachedFileName() => string.Format(CultureInfo.InvariantCulture, "{0}{1}", attached, extension);
    }

    /// <summary>One fetch of a version file; a target version of 0 is a built-in copy.</summary>
    public sealed class DownloadData
    {
        public VersionType type;
        public int target_version;
        public string target_url = "";
        public int try_count;

        /// <summary>The kept copy being read, when the fetch reads one; a copy that turns out empty or damaged is deleted and <see cref="remote_url"/> fetched instead.</summary>
        public string? cached_name;

        public string remote_url = "";

        /// <summary>Only keeps the file for the next run: no version is recorded and no callback runs.</summary>
        public bool keep_only;
    }
}
