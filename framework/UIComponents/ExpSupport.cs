using Platform;
using Platform.UI;

/// <summary>A growing experience bar: it fills up, flashes its highlight, starts again and calls the scripts back.</summary>
public class ExpSupport : MonoBehaviour
{
    /// <summary>Growth speed in width units per second.</summary>
    public float Speed = 10f;

    /// <summary>The width at which the bar is full.</summary>
    public float Max = 100f;

    /// <summary>The width at which a refilled bar starts again.</summary>
    public float Min = 0f;

    /// <summary>Optional highlight shown at each fill-up.</summary>
    public Image? Light;

    LuaFunction? ecb;
    LuaFunction? ucb;
    bool isMoving;
    float lastW;
    RectTransform? rect;
    bool needLightAnim;

    /// <summary>Called when the growth ends.</summary>
    public LuaFunction? EndCallback { get => ecb; set => ecb = value; }

    /// <summary>Called each time the bar fills up and restarts.</summary>
    public LuaFunction? UpdateCallback { get => ucb; set => ucb = value; }

    /// <summary>True while the bar is growing.</summary>
    public bool IsMoving => isMoving;

    /// <summary>The width still to add.</summary>
    public float RemainingWidth => lastW;

    protected override void Start() => rect = transform as RectTransform;

    /// <summary>Starts (or restarts) a growth by LastW width units; the highlight's animation restarts either way.</summary>
    public void DoExp(float LastW)
    {
        lastW = LastW;
        if (LastW > 0f) isMoving = true;
        if (Light != null) Restart(Light);
    }

    static void Restart(Image light)
    {
        light.gameObject.SetActive(false);
        light.gameObject.SetActive(true);
    }

    static void SetAlpha(Image light, float a)
    {
        Color c = light.color;
        light.color = new Color(c.r, c.g, c.b, a);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (needLightAnim && Light != null)
        {
            float a = Light.color.a - 20f * dt;
            if (a <= 0f)
            {
                a = 0f;
                needLightAnim = false;
            }
            SetAlpha(Light, a);
        }
        if (!isMoving) return;
        rect ??= transform as RectTransform;
        if (rect == null) return;

        float step = Math.Min(lastW, dt * Speed);
        float w = rect.sizeDelta.x;
        if (w + step >= Max)
        {
            lastW -= Max - w;
            if (Light != null)
            {
                SetAlpha(Light, 1f);
                needLightAnim = true;
                Restart(Light);
            }
            lastW -= Min;
            rect.sizeDelta = new Vector2(Min, rect.sizeDelta.y);
            CallBack(ucb);
        }
        else
        {
            rect.sizeDelta = new Vector2(w + step, rect.sizeDelta.y);
            lastW -= step;
        }
        if (lastW <= 0f)
        {
            isMoving = false;
            CallBack(ecb);
            if (Light != null) Light.gameObject.SetActive(false);
        }
    }

    static void CallBack(LuaFunction? f)
    {
        if (f == null || !f.IsAlive) return;
        try
        {
            f.Invoke();
        }
        catch (LuaException e)
        {
            LuaManager.ReportScriptError(e);
        }
    }
}
