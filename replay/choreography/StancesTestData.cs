namespace Pelko;

/// <summary>Two small fixed stances for trying the renderer by hand: stance 1 of node 14 with attacking places for the
/// left back and the left centre back and a defending place for the left centre back.</summary>
public static class StancesTestData
{
    public static Stance GetStance() =>
        Build(new[] { 10f, 10f }, new[] { 20f, 20f }, new[] { 30f, 30f });

    public static Stance GetStance1() =>
        Build(new[] { 50f, 20f }, new[] { 40f, 10f }, new[] { 55f, 22f });

    private static Stance Build(float[] leftBack, float[] leftCentreBack, float[] defender)
    {
        var stance = new Stance(1) { Type = 14 };
        stance.AddPlayerPlaceHolder(true, leftBack).AddRole(Role.DL);
        stance.AddPlayerPlaceHolder(true, leftCentreBack).AddRole(Role.DCL);
        stance.AddPlayerPlaceHolder(false, defender).AddRole(Role.DCL);
        return stance;
    }
}
