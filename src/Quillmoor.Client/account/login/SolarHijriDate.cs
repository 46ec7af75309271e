using System.Globalization;

/// <summary>Birth dates as players give them, in the Solar Hijri calendar.</summary>
public static class SolarHijriDate
{
    public const int FirstYear = 1300;
    private static readonly PersianCalendar Calendar = new();

    public static int YearOf(DateTime localDate) => Calendar.GetYear(localDate);

    public static bool IsValid(int year, int month, int day) =>
        year is >= 1 and <= 9377 && month is >= 1 and <= 12 && day >= 1 && day <= Calendar.GetDaysInMonth(year, month);

    /// <summary>The same day in the Gregorian calendar as "yyyy-MM-dd" with ASCII digits.</summary>
    public static string ToGregorianText(int year, int month, int day) =>
        Calendar.ToDateTime(year, month, day, 0, 0, 0, 0).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
