/*
 * Turns the bearer token of a request into a signed-in account id, held as the NameIdentifier
 * claim that endpoints read back through Account. The failure count of the address is checked
 * first, then Accounts looks the token up, and a failed lookup is counted. A refusal for too many
 * failures is marked in the request's Items, so that the later challenge can tell 429 from 401.
 */
using System.Security.Claims;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Authentication;
using Microsoft.Extensions.Options;

namespace Vortelline.Server;

/// <summary>
/// Signs a request in by its bearer token. An address whose tokens keep failing is answered 429 before any
/// lookup, since each failure costs the database a read.
/// </summary>
internal sealed class BearerAuthentication : AuthenticationHandler<AuthenticationSchemeOptions>
{
    public const string SCHEME = "Bearer";

    private const string REFUSED_KEY = "vortelline.failedAuthentications";

    private readonly Accounts accounts;
    private readonly FailedAuthentications failures;

    public BearerAuthentication(IOptionsMonitor<AuthenticationSchemeOptions> options, ILoggerFactory logger, UrlEncoder encoder,
        Accounts accounts, FailedAuthentications failures)
        : base(options, logger, encoder)
    {
        this.accounts = accounts;
        this.failures = failures;
    }

    /// <summary>The signed-in account's id.</summary>
    public static string Account(ClaimsPrincipal user) => user.FindFirstValue(ClaimTypes.NameIdentifier)!;

    protected override async Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        // Without a token there is nothing to look up; the address's request limit covers those.
        string? token = BearerToken(Request);
        // NoResult leaves the request anonymous and uncounted. An Authorization header of another
        // form goes on with a null token, which Verify turns down, so it counts as a failure.
        if (token == null && !Request.Headers.ContainsKey("Authorization")) return AuthenticateResult.NoResult();
        string address = Context.Connection.RemoteIpAddress?.ToString() ?? "";
        if (failures.IsExhausted(address)) return Refused();
        string? account = await accounts.Verify(token);
        if (account != null)
            return AuthenticateResult.Success(new AuthenticationTicket(
                new ClaimsPrincipal(new ClaimsIdentity([new Claim(ClaimTypes.NameIdentifier, account)], SCHEME)), SCHEME));
        // With 10 failures allowed, the first 10 bad tokens get 401 and later ones stop at
        // IsExhausted. Count itself returns false only when requests running at the same time took
        // the last permit after that check.
        return failures.Count(address) ? AuthenticateResult.Fail("no account has this token") : Refused();
    }

    protected override Task HandleChallengeAsync(AuthenticationProperties properties)
    {
        // The challenge is a separate call that does not receive the failure, hence the mark left
        // by Refused.
        if (Context.Items.ContainsKey(REFUSED_KEY))
        {
            Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return Task.CompletedTask;
        }
        Response.StatusCode = StatusCodes.Status401Unauthorized;
        Response.Headers.WWWAuthenticate = SCHEME;
        return Task.CompletedTask;
    }

    private AuthenticateResult Refused()
    {
        Context.Items[REFUSED_KEY] = true;
        return AuthenticateResult.Fail("too many failed authentications from this address");
    }

    private static string? BearerToken(HttpRequest request)
    {
        string? header = request.Headers.Authorization;
        return header != null && header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : null;
    }
}
