namespace Window.Tests;

/// <summary>Where the window tests put their pictures and logs when no folder is named.</summary>
public class ScreenshotFolderTests
{
    [Fact]
    public void Without_a_named_folder_the_run_writes_into_a_folder_of_its_own_never_the_shared_temporary_one()
    {
        string shared = Path.GetFullPath(Path.GetTempPath()).TrimEnd(Path.DirectorySeparatorChar);
        string own = Screenshots.FolderFor(null);

        Assert.NotEqual(shared, Path.GetFullPath(own).TrimEnd(Path.DirectorySeparatorChar));
        Assert.True(Directory.Exists(own));
        Assert.Equal(own, Screenshots.FolderFor(" "));
        Assert.Equal("/somewhere/shots", Screenshots.FolderFor("/somewhere/shots"));
    }
}
