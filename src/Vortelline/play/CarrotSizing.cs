namespace Vortelline.Play;

/// <summary>Marks the carrot's model; it does nothing by itself.</summary>
public class CarrotSizing : Behaviour
{
}
