/*
 * Tapping the muzzle picks a cannon and tapping shoot launches its ball, which Update then moves
 * each frame. The ball flies on past its sign until it is more than resetDistanceOffset from its
 * start, and there it is hidden, put back and made ready again. On the way it may change the sign
 * once, and when every textState is true Complete reports the win. index_ ties the muzzle, ball
 * and sign arrays together, so they must share one order.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// Three cannons and three signs. The selected cannon shoots its ball toward its sign; a hit
/// fixes sign 0 for good and flips signs 1 and 2 between wrong and right. All right wins.
/// </summary>
public sealed class DPCannonShooting : BaseStage
{
    public GameObject[] muzzles = [];
    public RectTransform[] balls = [];
    public Vector3[] ballPos = [];
    public GameObject[] correctText = [];
    public GameObject[] wrongText = [];
    public RectTransform? CannonBase;
    public bool[] moveBall = new bool[3];
    public bool[] textState = new bool[3];
    public int index_;
    public bool shouldMove;
    public bool isCompleted;
    /// <summary>
    /// Allows one sign change per flight; without it a ball would flip the sign again on each frame
    /// spent in reach.
    /// </summary>
    public bool allowTextChange = true;
    public float moveSpeed = 5f;
    public float resetDistanceOffset = 8f;
    public float TextChangeDistance = 0.2f;

    public override void PrepareView() { }

    protected override void Awake()
    {
        // Takes the balls' present places as their resting points unless a full set was already
        // given. Update measures flight distance from these.
        if (ballPos.Length != balls.Length) ballPos = balls.Select(b => b.position).ToArray();
    }

    /// <summary>
    /// Blocks switching while the selected ball is in flight, because Update follows only the ball
    /// at index_.
    /// </summary>
    private bool Busy => isCompleted || (index_ < moveBall.Length && moveBall[index_]);

    public void OnTapMuzzle()
    {
        if (Busy || muzzles.Length == 0) return;
        muzzles[index_].SetActive(false);
        // Wraps round: with three muzzles, 2 goes to 0.
        index_ = (index_ + 1) % muzzles.Length;
        muzzles[index_].SetActive(true);
    }

    public void OnTapShootBall()
    {
        if (Busy || index_ >= balls.Length) return;
        balls[index_].gameObject.SetActive(true);
        moveBall[index_] = true;
        shouldMove = true;
    }

    protected override void Update()
    {
        if (!shouldMove || isCompleted || index_ >= balls.Length || CannonBase is null) return;
        var ball = balls[index_];
        if (Vector3.Distance(ball.position, ballPos[index_]) > resetDistanceOffset)
        {
            ball.gameObject.SetActive(false);
            ball.position = ballPos[index_];
            moveBall[index_] = false;
            shouldMove = false;
            allowTextChange = true;
            return;
        }
        var sign = correctText[index_].transform.position;
        // Aimed from the cannon base, not from the ball, so the direction doesn't reverse once the
        // ball has passed the sign.
        var dir = sign - CannonBase.position;
        if (dir.LengthSquared() > 0) dir = Vector3.Normalize(dir);
        ball.position += dir * moveSpeed * World.Time.deltaTime;
        // A 0.02 second frame at speed 5 moves the ball 0.1, inside the 0.2 reach; a much faster
        // ball could step over the sign.
        if (allowTextChange && Vector3.Distance(ball.position, sign) <= TextChangeDistance)
        {
            allowTextChange = false;
            ChangeSign(index_);
        }
    }

    private void ChangeSign(int i)
    {
        // Sign 0 becomes true on any hit. Signs 1 and 2 toggle, so a second hit turns a right one
        // wrong again.
        textState[i] = i == 0 || !textState[i];
        wrongText[i].SetActive(!textState[i]);
        correctText[i].SetActive(textState[i]);
        if (textState.All(s => s)) StartCoroutine(Complete());
    }

    private IEnumerator Complete()
    {
        yield return new WaitForSeconds(0.5f);
        isCompleted = true;
        AnswerRight(Vector2.Zero);
    }
}
