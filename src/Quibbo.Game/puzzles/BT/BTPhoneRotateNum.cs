using Quibbo.Engine.UI;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Show 6 on a counter that skips 6: count to 9 and hold the phone upside down, where 9 reads as 6.
/// The counter stays within 0 to 9.
/// </summary>
public sealed class BTPhoneRotateNum : BaseStage
{
    public Text? phoneText;
    public int number;
    private bool _increasing = true;

    public override void PrepareView() { }

    protected override void Start() => Show();

    public void OnClickIncrease()
    {
        number++;
        _increasing = true;
        Show();
    }

    public void OnClickDecrease()
    {
        number--;
        _increasing = false;
        Show();
    }

    private void Show()
    {
        if (number == 6) number = _increasing ? 7 : 5;
        if (number > 8) number = 9;
        if (number <= 0) number = 0;
        if (phoneText is not null) phoneText.text = TextFormat.Count(number);
    }

    protected override void Update()
    {
        if (number == 9 && World.Input.deviceOrientation == DeviceOrientation.PortraitUpsideDown) AnswerRight(Vector2.Zero);
    }
}
