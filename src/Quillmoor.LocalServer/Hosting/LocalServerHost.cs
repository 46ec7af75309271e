/*
 * Builds the local server's web application, starts it and hands it back as a running handle.
 * StartAsync opens the data folder, has Build wire Kestrel, services, middleware and endpoints,
 * has PrepareAsync ready the database, and only then opens the listeners. The features in
 * ServerFeatures.All take part twice: they add services before the application is built and map
 * endpoints after. The clock, console sink and limits given in the options reach the rest of the
 * server through singletons registered here.
 */
using System.Text.Encodings.Web;
using System.Text.Json.Serialization;
using System.Text.Unicode;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Http.Json;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Hosting;

/// <summary>
/// Starts the local server in the calling process: the desktop app on its fixed loopback port,
/// tests on port 0, the stand-alone program from its command line.
/// </summary>
public static class LocalServerHost
{
    /// <summary>The app's bodies are small JSON records; anything larger is refused unread.</summary>
    private const long MaxRequestBodyBytes = 64 * 1024;

    /// <summary>How long a connection may sit idle between requests, or before its first: an idle one holds a file.</summary>
    private static readonly TimeSpan IdleConnectionLimit = TimeSpan.FromSeconds(20);

    /// <summary>How long a request's headers may take to arrive in full.</summary>
    private static readonly TimeSpan HeadersLimit = TimeSpan.FromSeconds(10);

    public static async Task<LocalServerHandle> StartAsync(LocalServerOptions options, CancellationToken cancellationToken = default)
    {
        // The folder comes first because Build puts its DatabasePath into the connection string
        // and registers this same instance as a singleton.
        var folder = DataFolder.Open(options.DataDirectory);
        var app = Build(options, folder);
        try
        {
            // The schema and the staff grants are finished before the listeners open, so no
            // request meets a database that is not ready.
            await PrepareAsync(app.Services, cancellationToken);
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            // After a failed or cancelled start the caller gets no handle, so the built
            // application has to be disposed here; the exception then goes on unchanged.
            await app.DisposeAsync();
            throw;
        }

        // Read only after the start, because Kestrel fills in the bound ports then: an address
        // given with port 0 is listed with the port the system picked.
        var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.Select(address => new Uri(address)).ToList();
        var handle = new LocalServerHandle(app, folder, addresses);
        var console = app.Services.GetRequiredService<ServerConsole>();
        console.Write($"[Server] Listening on {string.Join(", ", addresses)} (data: {folder.Path})");
        return handle;
    }

    private static WebApplication Build(LocalServerOptions options, DataFolder folder)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(LocalServerHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls([.. options.Urls]);
        // One gate is made for the whole server and its Wrap is set on every endpoint, so whatever
        // it counts spans all the listening addresses.
        var connections = new ConnectionGate(options.Limits, ConnectionGate.ProcessFileLimit());
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
            kestrel.Limits.KeepAliveTimeout = IdleConnectionLimit;
            kestrel.Limits.RequestHeadersTimeout = HeadersLimit;
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(connections.Wrap));
        });
        // Clearing must precede the callback, or the providers that the callback adds would be
        // dropped too.
        builder.Logging.ClearProviders();
        options.Logging?.Invoke(builder.Logging);

        var services = builder.Services;
        // The host resolves the last lifetime registered, so this one takes the place of the
        // builder's console lifetime.
        services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        services.AddSingleton(options);
        services.AddSingleton(folder);
        services.AddSingleton(new ServerClock(options.Clock));
        services.AddSingleton(new ServerConsole(options.ConsoleSink));
        // The factory registration also makes ServerDb itself a scoped service, which is how
        // PrepareAsync can resolve it directly.
        services.AddDbContextFactory<ServerDb>(db => db
            .UseSqlite($"Data Source={folder.DatabasePath}")
            .ConfigureWarnings(warnings => warnings.Ignore(CoreEventId.NoEntityTypeConfigurationsWarning)));
        // A parameter or body that fails to bind throws in every environment, not only in
        // development, and so reaches ErrorReplies.WriteAsync with its status.
        services.Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true);
        services.ConfigureHttpJsonOptions(ConfigureJson);
        foreach (var feature in ServerFeatures.All)
            feature.AddServices(services, options);

        var app = builder.Build();
        // Order matters from here: the exception handler wraps all that follows, status pages fill
        // in error replies left without a body, and WebSocket support must come before the
        // endpoints that accept sockets.
        app.UseExceptionHandler(new ExceptionHandlerOptions
        {
            ExceptionHandler = ErrorReplies.WriteAsync,
            SuppressDiagnosticsCallback = failure => failure.Exception is BadHttpRequestException,
        });
        app.UseStatusCodePages(ErrorReplies.WriteStatusAsync);
        app.UseWebSockets();
        app.UseMiddleware<AccountAuthentication>();
        foreach (var feature in ServerFeatures.All)
            feature.MapEndpoints(app);
        return app;
    }

    /// <summary>Keys are written as declared and read exactly, so a misspelt key on either side fails.</summary>
    private static void ConfigureJson(JsonOptions json)
    {
        var serializer = json.SerializerOptions;
        // The web defaults would rename keys to camelCase, match them in any case and take numbers
        // in quotes; these three settings turn that off.
        serializer.PropertyNamingPolicy = null;
        serializer.PropertyNameCaseInsensitive = false;
        serializer.NumberHandling = JsonNumberHandling.Strict;
        serializer.Encoder = JavaScriptEncoder.Create(UnicodeRanges.All);
    }

    private static async Task PrepareAsync(IServiceProvider services, CancellationToken cancellationToken)
    {
        // The scope gives both steps one ServerDb and disposes it when they end; the schema comes
        // first because the grants work on that database.
        await using var scope = services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<ServerDb>();
        await ServerSchema.EnsureAsync(db, cancellationToken);
        await scope.ServiceProvider.GetRequiredService<StaffGrants>().GrantAtStartAsync(db, cancellationToken);
    }
}
