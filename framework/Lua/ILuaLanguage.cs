/// <summary>The language manager as the script helpers use it.</summary>
public interface ILuaLanguage
{
    void SetLanguage(string lang);
    string GetCurrentLanguage();
    string GetString(string key);
    string GetMatchString(string key);
}
