using Pelko;
using Platform;
using Platform.UI;

/// <summary>Makes the 2D views on the engine's request and pools their token objects: 50 tokens are made when the host
/// wakes the factory, taken from the front of the pool and returned to its back; the one ball and its shadow serve
/// every ball view.</summary>
/// <remarks>
/// The pool keeps at most <see cref="PoolSize"/> tokens and the panel holds at most <see cref="MaxTokens"/>, so a view
/// that is never released cannot make the panel grow without end.
/// </remarks>
public class MyFactory : MonoBehaviour, EntityFactory
{
    public const int PoolSize = 50;
    public const int MaxTokens = 128;
    public const string RootName = "2dRoot";
    public const string FlightsName = "flights";

    /// <summary>The templates of a player token, the ball and its shadow, set with the panel.</summary>
    public GameObject? PlayerObj;
    public GameObject? BallObj;
    public GameObject? ShadowObj;
    private List<GameObject>? useObjList;
    private List<GameObject>? hideObjList;
    private List<Text>? playerTextList;
    private GameObject? mBallObj;
    private GameObject? mBallShadowObj;
    private EngineStart? mEngineStart;
    private FlightArrow? flights;

    public IReadOnlyList<GameObject> TokensInUse => (IReadOnlyList<GameObject>?)useObjList ?? Array.Empty<GameObject>();

    public IReadOnlyList<GameObject> PooledTokens => (IReadOnlyList<GameObject>?)hideObjList ?? Array.Empty<GameObject>();

    public GameObject? BallObject => mBallObj;

    public GameObject? ShadowObject => mBallShadowObj;

    /// <summary>The arrow of the ball's flights, when the panel has room for it.</summary>
    public FlightArrow? Flights => flights;

    /// <summary>Remembers the host and, the first time, fills the pool and makes the shadow and the ball (in that order,
    /// so that the ball is drawn over its shadow and both over the tokens).</summary>
    /// <exception cref="InvalidDataException">A template or the panel's "2dRoot" is missing.</exception>
    public void SetEngineStart(EngineStart host)
    {
        mEngineStart = host;
        // Woken again (a new match on the same panel): the pool and the ball are already there.
        if (useObjList != null) return;
        if (PlayerObj == null || BallObj == null || ShadowObj == null)
            throw new InvalidDataException($"the pitch panel '{name}' lacks the template of a player token, the ball or its shadow");
        Root();
        useObjList = new List<GameObject>();
        hideObjList = new List<GameObject>();
        playerTextList = new List<Text>();
        Transform? arrows = Root().Find(FlightsName);
        if (arrows != null) flights = new FlightArrow(arrows);
        for (int i = 0; i < PoolSize; i++)
        {
            GameObject token = CreatPlayerObj();
            token.SetActive(false);
            hideObjList.Add(token);
        }
        if (mBallShadowObj == null)
        {
            mBallShadowObj = CreatBallShadow();
            mBallShadowObj.SetActive(false);
        }
        if (mBallObj == null)
        {
            mBallObj = CreatBallObj();
            mBallObj.SetActive(false);
        }
    }

    public PlayerModel CreateAPlayerModel()
    {
        var view = new PelkoPlayer(GetPlayerObj());
        view.SetMyFactory(this);
        mEngineStart?.AddPlayer(view);
        return view;
    }

    public BallModel CreateABallModel()
    {
        var view = new PelkoBall(GetBallShadowObj(), GetBallObj());
        view.SetMyFactory(this);
        mEngineStart?.AddBall(view);
        return view;
    }

    /// <summary>A token from the front of the pool, or a new one drawn below the ball when the pool is empty.</summary>
    /// <exception cref="InvalidOperationException">The factory is not woken, or the panel already holds its most tokens.</exception>
    public GameObject GetPlayerObj()
    {
        if (useObjList == null || hideObjList == null)
            throw new InvalidOperationException($"the pitch panel '{name}' was not woken by its host");
        while (hideObjList.Count > 0)
        {
            GameObject pooled = hideObjList[0];
            hideObjList.RemoveAt(0);
            if (pooled == null) continue;
            pooled.SetActive(true);
            useObjList.Add(pooled);
            return pooled;
        }
        if (useObjList.Count >= MaxTokens)
            throw new InvalidOperationException(
                $"the pitch panel already shows {useObjList.Count} player tokens; views are made without being released");
        GameObject token = CreatPlayerObj();
        token.SetActive(true);
        useObjList.Add(token);
        mBallShadowObj?.transform.SetAsLastSibling();
        mBallObj?.transform.SetAsLastSibling();
        return token;
    }

    public GameObject? GetBallObj()
    {
        mBallObj?.SetActive(true);
        return mBallObj;
    }

    public GameObject? GetBallShadowObj()
    {
        mBallShadowObj?.SetActive(true);
        return mBallShadowObj;
    }

    /// <summary>Puts a token in use back at the end of the pool; beyond the pool's size it is destroyed instead.</summary>
    public void RecycleObj(GameObject? obj)
    {
        if (obj == null || useObjList == null || !useObjList.Remove(obj)) return;
        obj.SetActive(false);
        if (hideObjList!.Count < PoolSize)
        {
            hideObjList.Add(obj);
            return;
        }
        Text? number = NumberTextOf(obj);
        if (number != null) playerTextList!.Remove(number);
        Destroy(obj);
    }

    /// <summary>The ball stays as it is: it lives with the factory and serves the next ball view.</summary>
    public void RecycleBallObj() { }

    public void RecycleBallShadowObj() { }

    public void RotNumText(float angle)
    {
        if (playerTextList == null) return;
        Quaternion rotation = Quaternion.Euler(0f, 0f, angle);
        foreach (Text text in playerTextList) text.transform.rotation = rotation;
    }

    protected override void OnDestroy()
    {
        foreach (GameObject token in TokensInUse) Destroy(token);
        foreach (GameObject token in PooledTokens) Destroy(token);
        useObjList?.Clear();
        hideObjList?.Clear();
        playerTextList?.Clear();
        Destroy(mBallObj);
        Destroy(mBallShadowObj);
    }

    private Transform Root() => transform.Find(RootName)
        ?? throw new InvalidDataException($"the pitch panel '{name}' has no \"{RootName}\" to put its tokens in");

    public GameObject CreatPlayerObj()
    {
        GameObject token = Create(PlayerObj!);
        Text? number = NumberTextOf(token);
        if (number != null) playerTextList!.Add(number);
        return token;
    }

    public GameObject CreatBallObj() => Create(BallObj!);

    public GameObject CreatBallShadow() => Create(ShadowObj!);

    private GameObject Create(GameObject template)
    {
        GameObject obj = Instantiate(template, Root(), false);
        if (obj.transform is RectTransform rt) rt.anchoredPosition = Vector2.zero;
        else obj.transform.localPosition = Vector3.zero;
        obj.transform.localScale = Vector3.one;
        return obj;
    }

    private static Text? NumberTextOf(GameObject token) => token.transform.Find("Text")?.gameObject.GetComponent<Text>();
}
