/*
 * Turns the callback-style service calls into plain return values for tests. Each helper starts a
 * call whose callback stores its result in captured locals, then hands control to the pumping loop
 * until the flag is set. Everything runs through that one loop, so the timeout there bounds the
 * number of pumps for each helper.
 */
using System.Diagnostics;

namespace Vortelline.Tests.Services;

/// <summary>Pumps the services as the frame loop does, one logic frame at a time, until an answer has arrived.</summary>
internal static class Answers
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    public static T Await<T>(IGameServices services, Action<Action<T>> call)
    {
        (bool done, T? value) = (false, default(T));
        // The flag and the value are set together, so the value is not read before it has arrived.
        call(v => (done, value) = (true, v));
        Until(services, () => done);
        return value!;
    }

    public static (ServiceStatus, T?) Await<T>(IGameServices services, Action<Action<ServiceStatus, T?>> call)
    {
        (bool done, ServiceStatus status, T? value) = (false, ServiceStatus.Failed, default(T));
        // The initial Failed status is not returned: the loop ends either with the callback's own
        // status or with an exception.
        call((s, v) => (done, status, value) = (true, s, v));
        Until(services, () => done);
        return (status, value);
    }

    /// <summary>Pumps frames, without advancing game time once <paramref name="frameTime"/> is 0, until <paramref name="done"/>.</summary>
    public static void Until(IGameServices services, Func<bool> done, float frameTime = Clock.FixedStep)
    {
        var clock = Stopwatch.StartNew();
        // Checked before the first pump, so a callback that already ran during the call costs no
        // frame.
        while (!done())
        {
            if (clock.Elapsed > patience) throw new TimeoutException("the services never answered");
            services.Pump(frameTime);
            // Checked again so that the pump which delivers the answer is not followed by a
            // pointless sleep.
            if (!done()) Thread.Sleep(1);
        }
    }

    public static SavedGame Open(IGameServices services, string name = "UlozeneMeno")
    {
        (bool done, SavedGame? game) = (false, null);
        services.OpenSavedGame(name, _ => throw new InvalidOperationException("an unexpected conflict"), (s, g) => (done, game) = (true, g));
        Until(services, () => done);
        return game ?? throw new InvalidOperationException("the open failed");
    }

    public static ServiceStatus Commit(IGameServices services, SavedGame game, string text) =>
        Await<ServiceStatus>(services, done => services.CommitSavedGame(game, Bytes(text), SavedGameMetadataChange.None, done));

    public static string Read(IGameServices services, SavedGame game)
    {
        (ServiceStatus status, byte[]? data) = Await<byte[]>(services, done => services.ReadSavedGame(game, done));
        Assert.Equal(ServiceStatus.Success, status);
        return System.Text.Encoding.ASCII.GetString(data!);
    }

    public static byte[] Bytes(string text) => System.Text.Encoding.ASCII.GetBytes(text);
}
