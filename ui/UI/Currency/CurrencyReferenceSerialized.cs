/*
 * Builds a label's counter link from a scene reference, using the null entity when none is set.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class CurrencyReferenceSerialized : SerializedComponent<CurrencyReferenceComp>
{
    public SceneObjectEntity? intDisplayDataEntity;

    public override CurrencyReferenceComp GetComponent() => new()
    {
        currencyDataEntity = intDisplayDataEntity?.entity ?? Korin.Ecs.Entity.Null,
    };
}
