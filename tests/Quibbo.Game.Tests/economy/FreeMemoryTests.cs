/*
 * Checks the free-memory gate in front of rewarded videos by putting a fake memory service into a
 * running game, and checks the parsing of Linux meminfo lines without one. The limit is 200 ×
 * 1,048,576 = 209,715,200 bytes, and a reading exactly on it still passes.
 */
using Quibbo.Game.Economy;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Tests.Economy;

public class FreeMemoryTests
{
    /// <summary>
    /// A null figure makes the read throw, so the third row goes through the error path and not
    /// through a reading of zero.
    /// </summary>
    private sealed class Memory(long? bytes) : IAvailableMemory
    {
        public long AvailableBytes() => bytes ?? throw new IOException("no figure");
    }

    [Theory]
    [InlineData(209_715_200L, true)]
    [InlineData(209_715_199L, false)]
    [InlineData(null, true)] // a system that cannot tell counts as enough
    public void Video_ads_need_200_MB_available(long? bytes, bool enough)
    {
        using var g = Hints.StartTipped();
        g.World.Services.Set<IAvailableMemory>(new Memory(bytes));
        Assert.Equal(enough, MyAddManager.IsDeviceMemoryEnoughForVideoAds());
        MyAddManager.myCurrent_Reward = MyRewards.HintPanelbulb;
        MyAddManager.my_RequestFor_RewardedAdd();
        g.Host.Step(2);
        Assert.Equal(!enough, Hints.NoRewardShown);
    }

    /// <summary>
    /// 204800 kB × 1024 = 209,715,200 bytes; a figure without a unit is taken as bytes.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16000000 kB\nMemFree:  100 kB\nMemAvailable:    204800 kB", 209_715_200L)]
    [InlineData("MemAvailable: 12345", 12_345L)]
    public void The_linux_figure_is_MemAvailable(string meminfo, long bytes) =>
        Assert.Equal(bytes, SystemAvailableMemory.FromMemInfo(meminfo.Split('\n')));

    [Fact]
    public void A_meminfo_without_the_figure_is_an_error_not_zero() =>
        Assert.Throws<InvalidDataException>(() => SystemAvailableMemory.FromMemInfo(["MemTotal: 1 kB"]));

    [Fact]
    public void This_machine_reports_a_figure() => Assert.True(new SystemAvailableMemory().AvailableBytes() > 0);
}
