/*
 * Checks how the data folder is chosen from an XDG data home and a home directory, with null,
 * empty and relative values falling back to .local/share under home.
 */
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/quibbo2")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/quibbo2")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/quibbo2")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/quibbo2")]
    public void The_xdg_data_home_is_used_only_when_absolute(string? xdg, string home, string expected)
    {
        // The expected values are Unix paths, so on Windows each case returns without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(expected, DataFolder.ForXdg(xdg, home));
    }
}
