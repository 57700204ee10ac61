namespace Vortelline.Frontend;

/// <summary>
/// Buying an extra bunny on the lost panel, as one step within one frame: everything is checked first, then
/// the coins are taken and the bunny given together, so neither can happen without the other.
/// </summary>
public static class BunnyPurchase
{
    public const string Sound = "reinforcement";

    /// <summary>True when the bunny was bought and play resumed; false, with nothing changed, when refused.</summary>
    public static bool TryBuy(Round? round, ResultScreen? screen, int bunnyId, int price)
    {
        if (round?.Launcher is not OPump pump || screen == null || price < 0) return false;
        Scene scene = screen.GameObject.Engine.Scene;
        // Only while the lost panel is up: once play has resumed, or the round was won, there is nothing to buy.
        if (round.Phase != GameState.ResultScreen || round.FoxesLeft == 0) return false;
        if (CloudVariables.InScene(scene) == null || Coin.GetCoins() < price) return false;
        OBunny? pumper = pump.Pumper();
        if (pumper == null || pumper.Order < 0) return false;
        OBunny bunny = NewBunny(round, pump, bunnyId);
        if (ItemPlacement.TemplateFor(bunny) == null) return false;

        Coin.AddCoins(scene, -price);
        pumper.Order = 1;
        pumper.SendOrder();
        bunny.Load();
        round.Bunnies.Add(bunny);
        round.QueueSlots.Add(bunny.Position);
        Effects.Spawn(scene, VLItems.Current.NewBunnyFirework, new Vector3(bunny.Position, 0f));
        screen.Resume();
        // The last shot's hand-over may have ended with the round; the bought bunny must be shootable.
        round.CanStroke = true;
        MusicSounds.PlaySound(scene, Sound);
        return true;
    }

    private static OBunny NewBunny(Round round, OPump pump, int bunnyId)
    {
        BunnyKind kind = RosterBunnies.For(bunnyId);
        RosterCard card = kind.Roster;
        return new OBunny(round, round.Bunnies.Count)
        {
            IsStatic = false,
            FormClass = 0,
            Elasticity = 0f,
            Friction = 1f,
            FullHp = 0,
            Hp = 0,
            Live = true,
            Type = 1,
            Order = 0,
            Mat = kind.Code,
            Shape = kind.Code,
            Width = card.Size,
            Height = card.Size,
            Radius = card.Radius,
            Mass = card.Mass,
            Position = pump.GetFirePosition(),
        };
    }
}
