using Quibbo.Engine.UI;

namespace Quibbo.Game.Economy.Ranks;

/// <summary>One rung of the rank list: the title, the icon (dull until reached), the completed-level
/// count of the rank, the frame of the current rank and the ladder's line through it.</summary>
public class IQSpawner : Component
{
    public Text? iQText;
    public Image? iQIcon;
    public Text? levelNumber;
    public Image? greenBox, greenLine, whiteLine;
}
