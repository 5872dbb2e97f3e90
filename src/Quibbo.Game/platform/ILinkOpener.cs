namespace Quibbo.Game.Platform;

/// <summary>Opens a link in the system browser. The desktop passes the link to its opener as one argument, never through a shell.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
