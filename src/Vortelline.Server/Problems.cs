/*
 * Builds the refusals that endpoints share, so that each status code goes with one ProblemDetails
 * shape and callers supply only the detail.
 */
using Microsoft.AspNetCore.Http.HttpResults;

namespace Vortelline.Server;

/// <summary>Every refusal as ProblemDetails, with a detail that says what to change.</summary>
internal static class Problems
{
    public static ProblemHttpResult BadRequest(string detail) => TypedResults.Problem(detail, statusCode: StatusCodes.Status400BadRequest);

    public static ProblemHttpResult TooLarge(string detail) => TypedResults.Problem(detail, statusCode: StatusCodes.Status413PayloadTooLarge);

    /// <summary>
    /// Takes no detail, so the answer reveals nothing about the account asked for.
    /// </summary>
    public static ProblemHttpResult Forbidden() =>
        TypedResults.Problem("a player reaches only its own account's things", statusCode: StatusCodes.Status403Forbidden);
}
