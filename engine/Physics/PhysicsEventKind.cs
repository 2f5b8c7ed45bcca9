/*
 * Labels pair events; trigger kinds stay last because PhysicsEvent.IsTrigger compares by order.
 */
namespace EmberWings.Engine;

public enum PhysicsEventKind
{
    ContactBegin,
    ContactStay,
    ContactEnd,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
