namespace Vortelline.Platform;

/// <summary>Overlap with a trigger collider, on either side of the pair.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
}
