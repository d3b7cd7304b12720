using System.Globalization;
using System.Text;
using Platform;

namespace Vantor.Display;

/// <summary>One club's row of the kit table "TableConfig/common_team_jersey".</summary>
public sealed class ClothData
{
    public int id;
    public string name = "";
    public string home = "";
    public string away = "";
    public int homecolor;
    public int awaycolor;
}
