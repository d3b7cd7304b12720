using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Text;

namespace Platform;

/// <summary>The desktop machine as a device: its memory, processor, network and the window's size.</summary>
public sealed class DesktopDevice : IDevice
{
    private readonly Lazy<int> _frequency = new(ReadProcessorFrequency);
    private readonly Lazy<string> _id = new(ReadMachineId);

    public int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public int GraphicsShaderLevel => 50;

    public int ProcessorFrequency => _frequency.Value;

    public int ProcessorCount => Environment.ProcessorCount;

    public string DeviceModel => "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture;

    public string DeviceName => Environment.MachineName;

    public string DeviceUniqueIdentifier => _id.Value;

    public string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public RuntimePlatform Platform => OperatingSystem.Contains("Linux", StringComparison.OrdinalIgnoreCase) ? RuntimePlatform.LinuxPlayer
        : OperatingSystem.Contains("Windows", StringComparison.OrdinalIgnoreCase) ? RuntimePlatform.WindowsPlayer : RuntimePlatform.OSXPlayer;

    public NetworkReachability InternetReachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    /// <summary>The window's size; the window host keeps it current.</summary>
    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    public float Dpi { get; set; } = 96f;

    public void OpenURL(string url)
    {
        // Only web addresses are handed to the desktop; anything else could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning("OpenURL: not a web address, ignored");
            return;
        }
        try
        {
            var psi = new System.Diagnostics.ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            System.Diagnostics.Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning("OpenURL: no browser could be started: " + e.Message);
        }
    }

    private static int ReadProcessorFrequency()
    {
        try
        {
            var max = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
            if (File.Exists(max) && int.TryParse(File.ReadAllText(max).Trim(), out var khz)) return khz / 1000;
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
                if (line.StartsWith("cpu MHz", StringComparison.Ordinal))
                {
                    var v = line[(line.IndexOf(':') + 1)..].Trim();
                    if (double.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var mhz)) return (int)mhz;
                }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }

    private static string ReadMachineId()
    {
        string seed = Environment.MachineName;
        try
        {
            if (File.Exists("/etc/machine-id")) seed = File.ReadAllText("/etc/machine-id").Trim();
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        // A digest, so the machine's own id never leaves the process.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("client-device:" + seed));
        return Convert.ToHexString(hash, 0, 20).ToLowerInvariant();
    }
}
