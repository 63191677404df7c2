using Game.Core.Versioning;
using VARNAssets;

namespace Game.Assets.Versions;

/// <summary>The version manager of the title sequence; it records what each finished version file means for the client version.</summary>
public sealed class VersionManager : BaseVersionManager<VersionManager>
{
    // A built-in archive records the name "0", so the tables are read from the built-in copy afterwards.
    protected override void CompleteDownload(VersionType type, int target_version, string file_name)
    {
        if (type != VersionType.Resource)
            return;
        ClientVersion.ResVersion = target_version;
        ClientVersion.ResFileName = file_name;
    }
}
