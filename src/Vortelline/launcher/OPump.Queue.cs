namespace Vortelline.Launcher;

public partial class OPump
{
    public const int NATURAL_STEP_DELAY = 20;
    public const int NATURAL_STEP_DELAY_PER_INDEX = 12;
    public const int HOSE_HOP_DELAY = 21;

    /// <summary>Right after a shot: every bunny still waiting moves up one place.</summary>
    public void BunnyReorder()
    {
        foreach (OBunny b in GameInit.bunnies)
        {
            if (b.order <= 0) continue;
            b.order--;
            b.SendOrder();
        }
    }

    /// <summary>
    /// Hops the queue to its new places once the last shot has landed; returns the frames the hops need.
    /// With only the pumping bunny left there is nobody to shoot, and the level ends.
    /// </summary>
    public int BunnyNaturalStep()
    {
        List<OBunny> bunnies = GameInit.bunnies;
        int sum = 0;
        int pumperOrder = bunnies.Count > 0 ? bunnies[GetBunnyPumper()].order : -1;
        for (int i = 0; i < bunnies.Count; i++)
        {
            OBunny b = bunnies[i];
            if (b.order == pumperOrder || b.order < 0) continue;
            if (b.order > 0)
            {
                b.SetJump(NATURAL_STEP_DELAY + NATURAL_STEP_DELAY_PER_INDEX * i, GameInit.bunniesPositions[b.order - 1], b.order, false);
                sum += 13;
            }
            else
            {
                b.SetJump(HOSE_HOP_DELAY, GetFirePosition(), 0, true);
                sum += 25;
            }
        }
        int hose = GetBunnyInHose();
        if (hose < 0 || hose == GetBunnyPumper())
        {
            GameInit.gs = GameState.End;
            Log.Info("!niet zajaca");
        }
        return sum;
    }

    /// <summary>Swaps the pumping bunny with the one at that place; callers raise <c>GameInit.pumperSwap</c> first.</summary>
    public static void ChangePumper(int order)
    {
        int chosen = GetBunnyFromOrder(order);
        if (chosen < 0)
        {
            // No hop will land to clear the request, so clear it here or no exchange could ever start again.
            GameInit.pumperSwap = false;
            return;
        }
        OBunny b = GameInit.bunnies[chosen];
        OBunny p = GameInit.bunnies[GetBunnyPumper()];
        // Both hops read the places before either has moved.
        Vector2 bPosition = b.Position;
        int bOrder = b.Order;
        b.SetJump(1, p.Position, p.Order, true);
        p.SetJump(1, bPosition, bOrder, false);
    }
}
