/*
 * Sends 900 randomly damaged requests per seed to the endpoints the running server really has, and
 * gathers each reply that is a server error or lacks the usual JSON shape. Routes lists the
 * endpoints, Fill and Query build the address, the mutator damages the body, and IsEnvelope judges
 * the reply. The random choices are drawn from the mutator's Random, so adding or moving a draw
 * changes the requests that a seed stands for.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.Routing.Patterns;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.TestSupport.Faults;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

/// <summary>Every endpoint of the server, signed in and not, given damaged bodies, queries and route values.</summary>
public sealed class MangledRequestTests
{
    /// <summary>One body that carries every member some endpoint reads, for the mutator to damage.</summary>
    private const string Body = """
        {"Username":"alice","PhoneNumber":"09120000001","Password":"tea-at-night","NewPassword":"tea-at-dawn","Code":"123456",
         "DisplayName":"آلیس","BirthDate":"1991-03-21","Gender":1,"deviceInfo":"test","token":"abc","platform":"android",
         "itemId":1,"bundleId":1,"packId":1,"slot":"avatar","itemIds":[1,2],"name":"میز","id":3,"lobbyId":1,"quantity":1}
        """;

    /// <summary>
    /// 2147483648 is one more than an int can hold, and the twenty nines exceed a long. The values
    /// are put into addresses without escaping, so any added here must already be escaped. The
    /// empty one leaves a segment or query value blank.
    /// </summary>
    private static readonly string[] Values = ["0", "-1", "1", "2147483648", "99999999999999999999", "abc", "%E2%80%AE", "1e9", ""];

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public async Task No_damaged_request_gets_a_server_error_and_the_server_keeps_serving(int seed)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000001");
        var mutator = new JsonMutator(seed);
        var routes = Routes(server);
        // An empty list would otherwise surface as an index error inside the loop.
        Assert.NotEmpty(routes);
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        var failures = new List<string>();

        for (var i = 0; i < 900; i++)
        {
            var (method, pattern) = routes[mutator.Random.Next(routes.Count)];
            var path = Fill(pattern, mutator.Random) + Query(mutator.Random);
            using var request = new HttpRequestMessage(new HttpMethod(method), path);
            // Only POST and PUT carry a body. About one in six is a hostile value by itself, and
            // the others are damaged copies of Body.
            if (method is "POST" or "PUT")
                request.Content = new StringContent(mutator.Random.Next(6) == 0 ? mutator.HostileValue() : mutator.Mutate(Body), Encoding.UTF8, "application/json");
            // About three requests in four are signed in; the others go without the header, and
            // their refusals must have the usual shape too.
            if (mutator.Random.Next(4) != 0)
                request.Headers.Authorization = new("Bearer", alice.Token);
            using var reply = await http.SendAsync(request, TestContext.Current.CancellationToken);
            var body = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
            // A refusal such as 400 or 404 is fine as long as it is an envelope. Math.Min keeps
            // the cut within replies shorter than 80 characters.
            if (reply.StatusCode >= HttpStatusCode.InternalServerError || !IsEnvelope(body))
                failures.Add($"{(int)reply.StatusCode} {method} {pattern.RawText} {body[..Math.Min(body.Length, 80)]}");
        }

        // Failures are recorded by route pattern, not by the filled address, so Distinct folds
        // repeats of the same fault and ten lines are enough to read.
        Assert.Empty(failures.Distinct().Take(10));
        Assert.True((await server.GetAsync("/api/me/full", alice.Token)).Success);
    }

    private static bool IsEnvelope(string body)
    {
        // Valid JSON is not enough: the root must be an object with "success" or "status", so "[]"
        // gives false. An empty body does not parse and ends in the catch.
        try
        {
            return System.Text.Json.JsonDocument.Parse(body).RootElement is { ValueKind: System.Text.Json.JsonValueKind.Object } root
                && (root.TryGetProperty("success", out _) || root.TryGetProperty("status", out _));
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// An endpoint that takes two methods gives two entries, and one without method metadata gives
    /// none.
    /// </summary>
    private static List<(string Method, RoutePattern Pattern)> Routes(RunningServer server) =>
        [.. server.Handle.Services.GetRequiredService<EndpointDataSource>().Endpoints
            .OfType<RouteEndpoint>()
            .SelectMany(e => (e.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? []).Select(m => (m, e.RoutePattern)))
            .Where(r => r.m != "OPTIONS")];

    /// <summary>
    /// Route constraints are not looked at, so "/api/profile/{id}" may become "/api/profile/abc".
    /// Parts that are neither literal nor parameter add nothing.
    /// </summary>
    private static string Fill(RoutePattern pattern, Random random) =>
        "/" + string.Join("/", pattern.PathSegments.Select(segment => string.Concat(segment.Parts.Select(part => part switch
        {
            RoutePatternLiteralPart literal => literal.Content,
            RoutePatternParameterPart => Values[random.Next(Values.Length)],
            _ => "",
        }))));

    private static string Query(Random random) => random.Next(3) switch
    {
        0 => "",
        1 => "?targetPlayerId=" + Values[random.Next(Values.Length)] + "&lobbyId=" + Values[random.Next(Values.Length)],
        _ => "?page=" + Values[random.Next(Values.Length)] + "&kind=" + Values[random.Next(Values.Length)],
    };
}
