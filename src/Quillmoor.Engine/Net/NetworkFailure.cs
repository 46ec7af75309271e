namespace Quillmoor.Engine.Net;

internal static class NetworkFailure
{
    private const int MaxCauses = 3;

    /// <summary>
    /// The message of a network exception followed by its causes, skipping the ones that only say
    /// "see inner exception" or gather others, and the ones already said.
    /// </summary>
    public static string Describe(Exception exception)
    {
        var causes = new List<string>();
        for (var current = exception; current is not null && causes.Count < MaxCauses; current = current.InnerException)
        {
            var message = current.Message.Trim().TrimEnd('.');
            if (current is AggregateException || message.Length == 0 || message.Contains("inner exception", StringComparison.OrdinalIgnoreCase))
                continue;
            if (!causes.Exists(cause => cause.Contains(message, StringComparison.Ordinal)))
                causes.Add(message);
        }
        return causes.Count == 0 ? exception.GetType().Name : string.Join(": ", causes);
    }
}
