using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Two counters that only count up, each shown once it is first tapped: the first one at 11
/// and the second at 1 win. Each count goes round to its start after its highest value (as a clock's
/// hours and minutes do), so a tap too many is never a dead end.</summary>
public sealed class Stage38 : BaseStage
{
    public const int Target1 = 11, Target2 = 1;

    public Text? _numTxt1;
    public Text? _numTxt2;
    public int _start1 = 1;
    public int _start2;
    /// <summary>The highest value of each count; the next tap goes back to its start.</summary>
    public int _max1 = 12;
    public int _max2 = 59;
    /// <summary>How many digits each text shows at least ("01").</summary>
    public int _digits1 = 1;
    public int _digits2 = 1;

    private int _first1, _first2;

    public override void PrepareView() { }

    protected override void Start()
    {
        _first1 = _start1;
        _first2 = _start2;
        _numTxt1?.gameObject.SetActive(false);
        _numTxt2?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_start1 == Target1 && _start2 == Target2) AnswerRight(Vector2.Zero);
    }

    public void Click1() => _start1 = Count(_numTxt1, _start1, _max1, _digits1, _first1);

    public void Click2() => _start2 = Count(_numTxt2, _start2, _max2, _digits2, _first2);

    private static int Count(Text? text, int count, int max, int digits, int first)
    {
        count = count >= max ? first : count + 1;
        if (text is not null)
        {
            text.gameObject.SetActive(true);
            text.text = TextFormat.Fill(Padding(count, digits), GameLanguage.IsRightToLeft, count);
        }
        return count;
    }

    /// <summary>The format of a count with leading zeros up to <paramref name="digits"/> ("0{0}" for 1 in two digits).</summary>
    public static string Padding(int count, int digits)
    {
        var length = count.ToString(CultureInfo.InvariantCulture).Length;
        return new string('0', Math.Max(0, digits - length)) + "{0}";
    }
}
