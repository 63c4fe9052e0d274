using System.Globalization;

namespace Gloamery.Game.Core;

/// <summary>Instants as Unix milliseconds, day codes and dates for display. A date that is not local counts as universal.</summary>
public static class DateTimeUtils
{
    public static readonly DateTime EPOCH_DATETIME = new(1970, 1, 1);

    public static DateTime GetNowUTC() => Time.UtcNow;

    public static DateTime GetNowLocal() => Time.LocalNow;

    public static long getCurrentDateTimeInUTCMillis() => (long)GetTotalMillseconds(GetNowUTC());

    public static DateTime GetDateTimeFromMillis(double millis) => EPOCH_DATETIME.AddMilliseconds(millis);

    public static DateTime GetDateTimeFromMillisInLocal(double millis) => ToLocal(GetDateTimeFromMillis(millis));

    /// <summary>Takes the date's fields as they are, whatever its time zone.</summary>
    public static double GetTotalMillseconds(DateTime date) => (date - EPOCH_DATETIME).TotalMilliseconds;

    public static double GenerateDateWithOffsetFromUTCNow(double offsetInMillis) =>
        GetTotalMillseconds(GetNowUTC()) + offsetInMillis;

    public static DateTime GenerateDateWithOffset(DateTime date, double offsetInMillis) =>
        date.AddMilliseconds(offsetInMillis);

    public static bool AreSameDate(DateTime a, DateTime b) => a.Date == b.Date;

    public static bool AreSameDateInLocalTime(DateTime a, DateTime b) => AreSameDate(ToLocal(a), ToLocal(b));

    /// <summary>Local year, month and day without padding. Two days can share a code, so compare dates instead.</summary>
    public static string GetDateCode(DateTime date) => ToLocal(date).ToString("yyyyMd", CultureInfo.InvariantCulture);

    public static string GetTodayDateCode() => GetDateCode(GetNowLocal());

    /// <summary>The local date and time as the player's chosen language writes them, whatever the machine's.</summary>
    public static string GetDateTimeStringLong(DateTime date) => ToLocal(date).ToString("g", ChosenCulture());

    /// <summary>The culture of the chosen language ("es_ES" is "es-ES"); the machine's before one is chosen.</summary>
    public static CultureInfo ChosenCulture()
    {
        if (!SaveStateManager.IsLanguageSet())
            return CultureInfo.CurrentCulture;
        try
        {
            return CultureInfo.GetCultureInfo(SaveStateManager.GetLanguage().Replace('_', '-'));
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.CurrentCulture;
        }
    }

    public static DateTime GetDayStart(int year, int month, int day) => new(year, month, day);

    public static DateTime GetDayStart(DateTime date) => date.Date;

    public static DateTime ToLocal(DateTime date) =>
        date.Kind == DateTimeKind.Local
            ? date
            : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(date, Time.Zone), DateTimeKind.Local);
}
