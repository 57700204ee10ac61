namespace Vortelline.Server;

/// <summary>The paths the pipeline treats apart from the endpoints themselves.</summary>
internal static class Routes
{
    public const string HEALTH = "/v1/health";
    public const string ACCOUNTS = "/v1/accounts";
    public const string OPENAPI = "/openapi/v1.json";

    public static bool IsHealthCheck(HttpRequest request) => request.Path == HEALTH;

    public static bool IsAccountCreation(HttpRequest request) => request.Path == ACCOUNTS && HttpMethods.IsPost(request.Method);
}
