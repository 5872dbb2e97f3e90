using System.Globalization;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>A tappable number of a <see cref="Tick_Sequence"/> level, with the small label that
/// shows in which order it was tapped.</summary>
public sealed class Numbers : Component
{
    public GameObject? tapNumber;
    public Text? numText;
    public bool takeInput = true;

    public void ShowTapNumber(int order)
    {
        if (numText is not null) numText.text = TextFormat.Count(order);
        tapNumber?.SetActive(true);
        takeInput = false;
    }

    public void HideNumber()
    {
        tapNumber?.SetActive(false);
        takeInput = true;
        SetTouch(true);
    }

    /// <summary>The number's picture no longer takes pointer hits.</summary>
    public void StopTouchInput() => SetTouch(false);

    private void SetTouch(bool on)
    {
        if (GetComponent<Image>() is { } image) image.raycastTarget = on;
    }
}
