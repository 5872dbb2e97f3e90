namespace Quibbo.Game.Platform;

/// <summary>The system's share sheet (on the desktop, the clipboard and a toast).</summary>
public interface IShareSheet
{
    void Share(string title, string text, string link);
}
