using Platform;

/// <summary>The recruit card turns slowly and bobs above the podium.</summary>
public sealed class CardSpin : MonoBehaviour
{
    private Vector3 _home;
    private float _t;

    protected override void Start() => _home = transform.localPosition;

    protected override void Update()
    {
        _t += Time.deltaTime;
        transform.localPosition = _home + new Vector3(0f, 0.12f * MathF.Sin(_t * 1.6f), 0f);
        transform.localRotation = Quaternion.Euler(0f, -20f + 25f * MathF.Sin(_t * 0.7f), 8f);
    }
}
