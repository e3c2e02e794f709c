namespace Cobblehop.Game;

public static class DateTimeExtensions
{
    /// <summary>A span in words. Seconds show only in place of minutes; a span that is over is "".</summary>
    /// <param name="isShot">Uses the short unit words.</param>
    public static string GetTime(this TimeSpan span, bool isShot)
    {
        return Part(span.Days, "Day", " ") + Part(span.Hours, "Hour", " ")
            + (span.Minutes > 0 ? Part(span.Minutes, "Minute", " ") : Part(span.Seconds, "Second", ""));

        string Part(int count, string unit, string gap) =>
            count > 0 ? $"{count}{LocalizationAssistant.main[$"DateTime_{unit}{(isShot ? "Shot" : "")}"]}{gap}" : "";
    }
}
