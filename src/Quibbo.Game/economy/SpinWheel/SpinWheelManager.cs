using System.Collections;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Economy.SpinWheel;

/// <summary>
/// The spin wheel pop-up. Its prize is drawn when it opens: one bulb four times in five, two
/// bulbs once in five. A video buys the spin; the wheel turns for four seconds, easing in and
/// out, and stops on the drawn prize's segment, which is added to the balance at once. Claim
/// flies the prize to the bulb counter and closes; no thanks closes without a spin.
/// </summary>
public class SpinWheelManager : Component
{
    /// <summary>Seconds of one turn.</summary>
    public const float TurnSeconds = 4f;

    /// <summary>Stop angles: 5¼ turns for one bulb, 4¾ turns for two.</summary>
    public const float OneBulbAngle = -1890f, TwoBulbAngle = -1710f;

    public GameObject? vidIcon, spinButton, HeadingText, NoThanksButton, SpinCountObject;
    public Text? SpinCountTxt, RewardTxt;
    public IHaptics? hapticVib;
    public GameObject? ClaimPanel;
    public RectTransform? rewardBulb, rewardBulbEndPos;
    public GameObject? Circle;

    public float finalAngle;
    public float startAngle;
    public float currentLerpRotationTime;
    public int availableSpins;
    public bool isStarted;

    /// <summary>The prize the turn ended on (0 before).</summary>
    public int Prize { get; private set; }

    private bool _claiming;

    protected override void Awake()
    {
        hapticVib ??= Device.Haptics(World);
        rewardBulbEndPos ??= UIPanelManager._Insance?.rewardEndPos;
        SetRotation();
        StartCoroutine(NoThanks());
    }

    /// <summary>The turn's stop angle for a draw of 0 … 4: 4 is the two-bulb prize.</summary>
    public static float AngleFor(int k) => k == 4 ? TwoBulbAngle : OneBulbAngle;

    public void SetRotation()
    {
        finalAngle = AngleFor(World.Random.Range(0, 5));
        SetWheel(startAngle);
    }

    private IEnumerator NoThanks()
    {
        NoThanksButton?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        if (!isStarted && availableSpins <= 0 && vidIcon is { activeSelf: true }) NoThanksButton?.SetActive(true);
    }

    public void OnClick_SpinButton()
    {
        if (isStarted) return;
        if (vidIcon is { activeSelf: true })
        {
            MyAddManager.myCurrent_Reward = MyRewards.SpinWheel;
            MyAddManager.my_RequestFor_RewardedAdd();
        }
        else if (availableSpins > 0)
        {
            DecreaseSpins();
            TurnWheel();
        }
    }

    /// <summary>The grant of the spin video.</summary>
    public void IncreaseSpins(int value)
    {
        vidIcon?.SetActive(false);
        NoThanksButton?.SetActive(false);
        SpinCountObject?.SetActive(true);
        availableSpins = value;
        WriteSpins();
        UIPanelManager._Insance?.Play_Positive_Vibrations();
    }

    public void DecreaseSpins()
    {
        availableSpins -= 1;
        WriteSpins();
        if (availableSpins > 0) return;
        SpinCountObject?.SetActive(false);
        vidIcon?.SetActive(true);
    }

    private void WriteSpins()
    {
        if (SpinCountTxt is not null) SpinCountTxt.text = TextFormat.Count(availableSpins);
    }

    public void TurnWheel()
    {
        spinButton?.SetActive(false);
        HeadingText?.SetActive(false);
        NoThanksButton?.SetActive(false);
        if (RewardTxt is not null) RewardTxt.text = "";
        currentLerpRotationTime = 0;
        isStarted = true;
    }

    /// <summary>The turn's ease: smootherstep of the time fraction, clamped to 0 … 1.</summary>
    public static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * x * (x * (6 * x - 15) + 10);
    }

    protected override void Update()
    {
        if (!isStarted) return;
        currentLerpRotationTime += World.Time.deltaTime;
        if (currentLerpRotationTime > TurnSeconds || WheelAngle == finalAngle)
        {
            currentLerpRotationTime = TurnSeconds;
            isStarted = false;
            SetWheel(finalAngle);
            startAngle = finalAngle % 360f;
            GiveAwardByAngle();
            return;
        }
        SetWheel(startAngle + (finalAngle - startAngle) * Ease(currentLerpRotationTime / TurnSeconds));
    }

    private float _wheelAngle;

    private float WheelAngle => _wheelAngle;

    private void SetWheel(float z)
    {
        _wheelAngle = z;
        if (Circle is null) return;
        var e = Circle.transform.localEulerAngles;
        Circle.transform.localEulerAngles = new Vector3(e.X, e.Y, z);
    }

    public void GiveAwardByAngle()
    {
        UIPanelManager._Insance?.Play_Positive_Vibrations();
        AudioSources.instance?.Play_DailyReward();
        ShowClaimDialog();
        DebugQZ.LogError("Angle: " + startAngle.ToString(CultureInfo.InvariantCulture));
        Prize = (int)startAngle switch { -270 => 2, -90 => 1, _ => 0 };
        if (Prize == 0) return;
        if (RewardTxt is not null)
        {
            RewardTxt.transform.localScale = Vector3.Zero;
            TextFormat.Refill(RewardTxt, 0, Prize);
            Animate.Scale(RewardTxt.transform, Vector3.One, 0.5f).SetEase(Quibbo.Engine.Animation.Ease.OutBack);
        }
        if (Constant_s.IsVibration) hapticVib?.Buzz(0.2f);
        Constant_s.Bulbs += Prize;
    }

    public void OnClick_NoThanks() => Destroy(gameObject);

    public void ShowClaimDialog() => ClaimPanel?.SetActive(true);

    public void OnClickClaimBtn()
    {
        if (_claiming) return;
        _claiming = true;
        UIPanelManager._Insance?.UpdateTips();
        MainMenu_UI.instance?.SetCoinsText();
        if (rewardBulb is null || rewardBulbEndPos is null)
        {
            Close();
            return;
        }
        Animate.Kill(rewardBulb);
        var start = rewardBulb.position;
        Animate.Scale(rewardBulb, new Vector3(0.9f, 0.9f, 1), 1f);
        Animate.Move(rewardBulb, rewardBulbEndPos.position, 1f).SetEase(Quibbo.Engine.Animation.Ease.InOutSine).OnComplete(() =>
        {
            Animate.Kill(rewardBulb);
            rewardBulb.position = start;
            Close();
        });
    }

    private void Close()
    {
        ClaimPanel?.SetActive(false);
        Destroy(gameObject);
    }
}
