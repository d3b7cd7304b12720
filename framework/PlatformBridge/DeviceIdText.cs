using System.Security.Cryptography;
using System.Text;

/// <summary>How a device identifier appears in logs: a short digest that tells two devices apart but does not reveal the identifier.</summary>
public static class DeviceIdText
{
    public static string Masked(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "(empty)";
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        return "#" + Convert.ToHexString(hash, 0, 4).ToLowerInvariant();
    }
}
