/// <summary>The update screen of the start-up scene as the hot update drives it.</summary>
public sealed class HotupdateScreen : IUpdateScreen
{
    private readonly HotupdateUI _ui;

    public HotupdateScreen(HotupdateUI ui) { _ui = ui; }

    public HotupdateUI UI => _ui;

    public void SetState(HotupdateUI.State kState, Action? kCallbck, object[]? kArgs) => _ui.SetState(kState, kCallbck, kArgs);

    public void SetServerDown(string desc) => _ui.SetServerDown(desc);
}
