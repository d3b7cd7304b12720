using System.Globalization;
using System.Text;
using Platform;

namespace Vantor.Display;

/// <summary>One row of the footballers' look table "data/ModelData", keyed by the footballer's id.</summary>
public sealed class ModelData
{
    public string faceTextureID = "";
    public string name = "";
    public int somatotype;
    public string bodyHair = "";
    public string bodyTextureID = "";
    public string kitname = "";
    public int height;
    public string hairColor = "";
    public string hairID = "";
    public string hairTextureID = "";
    public int isUseFaceHair;
    public string faceID = "";
    public string faceHairTexID = "";
}

