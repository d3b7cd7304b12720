using Pelko;
using Platform;

/// <summary>The ball on the 2D pitch panel: drawn larger the higher it flies, over a shadow that shrinks with height.</summary>
public class PelkoBall : BallModel
{
    /// <summary>The 3D ball bridge that wraps this ball, when the replay is shown in 3D.</summary>
    public BA? ThreeDBa;
    private GameObject? mBallObj;
    private GameObject? mBallShadow;
    private Vector3 mPos;
    private Vector3 mScale;
    private readonly float mScaleFactor;
    private EngineStart? mEngineStart;
    private MyFactory? mFactory;
    private float movingY;
    private bool isShowTail;

    public PelkoBall(GameObject? shadow, GameObject? ball)
    {
        mScaleFactor = 0.6f;
        mBallShadow = shadow;
        mBallObj = ball;
    }

    public GameObject? BallObject => mBallObj;

    public GameObject? ShadowObject => mBallShadow;

    public bool IsShowTail => isShowTail;

    public float MovingY => movingY;

    public void SetMyFactory(MyFactory factory) => mFactory = factory;

    public void SetEngineStart(EngineStart host) => mEngineStart = host;

    /// <summary>The host that owns the panel, once it has taken the ball.</summary>
    public EngineStart? Host => mEngineStart;

    public override void Init()
    {
        mBallObj?.SetActive(true);
        mBallShadow?.SetActive(true);
        mPos = Vector3.zero;
        mScale = Vector3.one;
    }

    public override void Display() { }

    public override void Idle() { }

    public override void Update()
    {
        if (mEngineStart == null) return;
        mPos = GetPosition();
        mScale = GetScale();
        if (mBallObj != null)
        {
            PelkoPlayer.Place(mBallObj, mPos);
            mBallObj.transform.localScale = mScale;
        }
        movingY = mPos.z;
        UpdateShadow();
        if (Ball != null) mFactory?.Flights?.Follow(Ball, mEngineStart, mBallObj != null && mBallObj.activeSelf);
    }

    /// <summary>The panel point of the ball; its z is the ball's height plus its radius.</summary>
    public Vector3 GetPosition()
    {
        ReadPosition(out float x, out float y, out float z);
        Vector2 at = mEngineStart!.MapToPanel(x, y);
        return new Vector3(at.x, at.y, z);
    }

    /// <summary>(s − 0.4, s − 0.4, s) with s = 1 + 0.04 × height.</summary>
    public Vector3 GetScale()
    {
        float s = GetScaling();
        float flat = s - (1f - mScaleFactor);
        return new Vector3(flat, flat, s);
    }

    /// <summary>(t − 0.4, t − 0.4, t) with t = max(0.5, 2 − s): the higher the ball, the smaller its shadow.</summary>
    public Vector3 GetShadowScale()
    {
        float t = Math.Max(0.5f, 2f - GetScaling());
        float flat = t - (1f - mScaleFactor);
        return new Vector3(flat, flat, t);
    }

    public void UpdateShadow()
    {
        if (mBallShadow == null) return;
        mBallShadow.transform.localScale = GetShadowScale();
        PelkoPlayer.Place(mBallShadow, new Vector3(mPos.x, mPos.y, 1f));
    }

    public override void Destroy()
    {
        if (mFactory != null)
        {
            mFactory.RecycleBallObj();
            mFactory.RecycleBallShadowObj();
        }
        mBallObj = null;
        mBallShadow = null;
    }

    public void ShowBall()
    {
        mBallObj?.SetActive(true);
        mBallShadow?.SetActive(true);
    }

    /// <summary>Takes the ball off the panel, and the arrow of its flight with it: after the last round (the final
    /// whistle, a skip) nothing follows the ball any more to put the arrow out.</summary>
    public void HideBall()
    {
        mBallObj?.SetActive(false);
        mBallShadow?.SetActive(false);
        isShowTail = false;
        mFactory?.Flights?.Hide();
    }

    public void ShowTail() => isShowTail = true;

    public void HideTail() => isShowTail = false;
}
