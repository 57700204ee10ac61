namespace Vortelline.Persistence;

/// <summary>Signing in and out, and the balance rules for a player who is signed out.</summary>
public partial class PlayGamesScript
{
    /// <summary>A sign-in is on its way and unanswered; it may outlast the hold.</summary>
    public bool SigningIn { get; private set; }

    /// <summary>Signs in when signed out, signs out when signed in.</summary>
    public void SignIn()
    {
        IGameServices? services = Services;
        if (services == null) return;
        if (services.IsSignedIn)
        {
            SignOut(services);
            return;
        }
        // A second tap while the first sign-in is on its way would load the cloud twice.
        if (SigningIn) return;
        SigningIn = true;
        if (ActiveScene != GameBoot.BootScene) Session.Current.ServicesReady = false;
        Call(done => services.SignIn(status =>
        {
            done();
            SigningIn = false;
            if (status == ServiceStatus.Success)
            {
                // What this computer knew of the cloud belongs to the account it knew.
                mergedVersion = null;
                LoadData(Scene);
                PostProgress();
            }
            else
            {
                Session.Current.ServicesReady = true;
            }
        }));
    }

    private void SignOut(IGameServices services)
    {
        using IDisposable outcome = Prefs.Outcome();
        services.SignOut();
        AlreadySignedIn = false;
        RememberSignedIn(false);
        // The balance beyond the starting one belongs to the account, not to this computer; the main screen
        // that signs out shows no balance, so the cap cannot wait for a scene that does.
        if (CloudVariables.Coins > Coin.DefaultCoins)
        {
            CloudVariables.Coins = Coin.DefaultCoins;
            SaveLocal();
            Prefs.SetInt(PrefKeys.Coin, CloudVariables.Coins);
            Prefs.Save();
        }
    }

    /// <summary>Signed out, the spare counter stays 0 and the starting balance is granted once.</summary>
    private void ApplySignedOutRules()
    {
        CloudVariables? holder = CloudVariables.InScene(Scene);
        if (holder == null) return;
        if (CloudVariables.Something != 0) holder.Increment(CloudVariables.RecordLength - 1, -CloudVariables.Something);
        if (Prefs.GetInt(PrefKeys.FirstCoins, 1) != 1) return;
        // One save, with the flag in it: a quit right after the grant must not grant it again.
        using IDisposable outcome = Prefs.Outcome();
        Coin.AddCoins(Scene, -CloudVariables.Coins);
        Coin.AddCoins(Scene, Coin.DefaultCoins);
        Prefs.SetInt(PrefKeys.FirstCoins, 0);
        Prefs.Save();
    }
}
