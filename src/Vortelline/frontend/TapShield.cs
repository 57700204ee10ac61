namespace Vortelline.Frontend;

/// <summary>Makes a panel's picture catch the taps that land on it, so the buttons underneath cannot be reached through it.</summary>
public class TapShield : Behaviour, ITapHandler
{
    void ITapHandler.OnTap()
    {
    }
}
