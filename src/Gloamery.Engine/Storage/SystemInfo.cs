using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Gloamery.Engine.Storage;

/// <summary>What the game may know about the machine it runs on.</summary>
public static class SystemInfo
{
    private const string InstallIdKey = "id";
    private const int InstallIdLength = 32;

    /// <summary>
    /// Random hexadecimal digits, made on first use. They live in the preferences beside the save, so that the data
    /// folder keeps working on new hardware or another machine.
    /// </summary>
    public static string DeviceId
    {
        get
        {
            var preferences = Preferences.Current;
            if (preferences.Get(InstallIdKey).Length != InstallIdLength)
                preferences.Set(InstallIdKey, RandomNumberGenerator.GetHexString(InstallIdLength, lowercase: true));
            return preferences.Get(InstallIdKey);
        }
    }

    public static string DeviceModel => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>The English name of the user's language, such as "Spanish" or "Basque".</summary>
    public static string Language =>
        CultureInfo.GetCultureInfo(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName).EnglishName;

    public static string TimeZoneName => Time.Zone.DisplayName;

    public static string AppVersion =>
        typeof(SystemInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
}
