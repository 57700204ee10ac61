namespace Vortelline.Launcher;

public partial class OPump
{
    public const int NaturalStepDelay = 20;
    public const int NaturalStepDelayPerIndex = 12;
    public const int HoseHopDelay = 21;

    /// <summary>Right after a shot: every bunny still waiting moves up one place.</summary>
    public void BunnyReorder()
    {
        foreach (OBunny b in round.Bunnies)
        {
            if (b.Order <= 0) continue;
            b.Order--;
            b.SendOrder();
        }
    }

    /// <summary>
    /// Hops the queue to its new places once the last shot has landed; returns the frames the hops need.
    /// With only the pumping bunny left there is nobody to shoot, and the level ends.
    /// </summary>
    public int BunnyNaturalStep()
    {
        List<OBunny> bunnies = round.Bunnies;
        int sum = 0;
        int pumperOrder = Pumper()?.Order ?? -1;
        for (int i = 0; i < bunnies.Count; i++)
        {
            OBunny b = bunnies[i];
            if (b.Order == pumperOrder || b.Order < 0) continue;
            if (b.Order > 0)
            {
                b.SetJump(NaturalStepDelay + NaturalStepDelayPerIndex * i, round.QueueSlots[b.Order - 1], b.Order, false);
                sum += 13;
            }
            else
            {
                b.SetJump(HoseHopDelay, GetFirePosition(), 0, true);
                sum += 25;
            }
        }
        OBunny? hose = InHose();
        if (hose == null || hose == Pumper())
        {
            round.Phase = GameState.End;
            Log.Info("No bunny left to launch; the round ends.");
        }
        return sum;
    }

    /// <summary>Swaps the pumping bunny with the one at that place; callers raise <see cref="Round.ExchangeUnderWay"/> first.</summary>
    public static void ChangePumper(Round round, int order)
    {
        OBunny? chosen = WithOrder(round.Bunnies, order);
        OBunny? pumper = Pumper(round.Bunnies);
        if (chosen == null || pumper == null)
        {
            // No hop will land to clear the request, so clear it here or no exchange could ever start again.
            round.ExchangeUnderWay = false;
            return;
        }
        // Both hops read the places before either has moved.
        Vector2 chosenPosition = chosen.Position;
        int chosenOrder = chosen.Order;
        chosen.SetJump(1, pumper.Position, pumper.Order, true);
        pumper.SetJump(1, chosenPosition, chosenOrder, false);
    }
}
