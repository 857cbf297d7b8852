namespace RoboSteps.Game;

/// <summary>
/// A strip of pictures that steps by itself every <see cref="NextWaitTime"/> seconds, one position of
/// <see cref="dis"/> at a time, and jumps back without a slide at its ends (seamless when the first and last
/// pictures look alike). Its local x is dis × (mindex − 1).
/// </summary>
public sealed class XuanChuanMove : Behaviour
{
    public int mindex;
    public int dis = 3330;
    public int Num = 4;
    public int NextWaitTime = 4;
    public bool move;
    public float waitTime;

    public const float StepSeconds = 0.6f;

    public override void Start()
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(dis * (mindex - 1), p.Y, 0f);
    }

    public override void Update()
    {
        if (move) return;
        waitTime += Time.deltaTime;
        if (waitTime > NextWaitTime) SlidePrevious();
    }

    public void SlidePrevious()
    {
        if (move) return;
        move = true;
        waitTime = 0f;
        mindex--;
        if (mindex < 0)
        {
            mindex = Num - 1;
            Jump(dis * (mindex - 1));
        }
        else Slide(dis * (mindex - 1));
    }

    public void SlideNext()
    {
        if (move) return;
        move = true;
        waitTime = 0f;
        mindex++;
        if (mindex >= Num)
        {
            mindex = 0;
            Jump(-dis);
        }
        else Slide(dis * (mindex - 1));
    }

    void Slide(float x) => transform.TweenLocalMoveX(x, StepSeconds).OnComplete(EndMove);

    void Jump(float x) => transform.TweenLocalMoveX(x, 0f).SetDelay(StepSeconds).OnComplete(EndMove);

    public void EndMove() => move = false;
}
