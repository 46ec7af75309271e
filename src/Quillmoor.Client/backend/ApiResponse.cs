/// <summary>A typed reply envelope, for callers that read one record.</summary>
public sealed class ApiResponse<T>
{
    public bool Success { get; set; }

    public string? Message { get; set; }

    public T? Data { get; set; }
}
