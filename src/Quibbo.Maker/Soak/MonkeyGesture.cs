namespace Quibbo.Maker.Soak;

/// <summary>The kinds of input a monkey run throws at the game.</summary>
public enum MonkeyGesture
{
    Tap, Mash, Drag, Hold, Pinch, TwoFingerTap, Wheel, Key, Turn, Flip, Tilt, Shake, Resize, Wait,
}
