/*
 * Offers clients a TLS handshake with a certificate made on the spot, to show how they treat one
 * they have no reason to trust. The constructor starts a loop that accepts a client, attempts the
 * handshake and closes the connection, until DisposeAsync cancels it.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quillmoor.Engine.Tests.Net;

/// <summary>A TLS endpoint on 127.0.0.1 with a self-signed certificate that no client should trust.</summary>
internal sealed class LoopbackTlsServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the certificate exists before the
    /// first client is accepted.
    /// </summary>
    private readonly X509Certificate2 _certificate = CreateSelfSigned();
    private readonly Task _accepting;

    public LoopbackTlsServer()
    {
        _listener.Start();
        _accepting = AcceptAsync();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        await _accepting;
        _certificate.Dispose();
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                // Disposed at the end of each pass, after the TLS stream, so clients are served
                // one after another.
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await using var tls = new SslStream(client.GetStream());
                try
                {
                    await tls.AuthenticateAsServerAsync(_certificate);
                }
                catch (Exception exception) when (exception is IOException or System.Security.Authentication.AuthenticationException)
                {
                    // The client refused the certificate, as it must.
                }
            }
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
    }

    private static X509Certificate2 CreateSelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Both names a test may connect by are covered, so a refusal is not down to a name
        // mismatch.
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // The long validity period keeps expiry from being the reason for a refusal.
        using var certificate = request.CreateSelfSigned(new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero), new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero));
        // Exporting and reloading gives a certificate with its own private key, which outlives the
        // key and certificate disposed on return.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }
}
