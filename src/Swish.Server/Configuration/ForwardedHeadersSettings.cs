namespace Swish.Server.Configuration;

/// <summary>Which proxies may tell the server a client's address in <c>X-Forwarded-For</c>.</summary>
public sealed class ForwardedHeadersSettings
{
    /// <summary>The addresses of the trusted proxies (a load balancer, a TLS terminator); empty: the header is ignored from everyone.</summary>
    public List<string> KnownProxies { get; set; } = [];
}
