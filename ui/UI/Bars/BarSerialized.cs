/*
 * Binds each bar empty and at rest; the constructor's speed of 2 fills from 0 to 1 in half a
 * second.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class BarSerialized : SerializedComponent<BarComp>
{
    public BarSerialized() => component.fillSpeed = 2f;

    public override BarComp GetComponent()
    {
        component.currentFillAmount = 0f;
        component.targetFillAmount = 0f;
        return component;
    }
}
