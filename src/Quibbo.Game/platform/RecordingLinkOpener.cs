namespace Quibbo.Game.Platform;

/// <summary>A link opener that only keeps the links it was asked to open (tools, tests, a host without a browser).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
