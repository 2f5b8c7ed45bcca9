namespace Ui.Tests.Support;

/// <summary>Component ids, the popup stack, the bound-object registry and engine hosts are static: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "Interface static state";
}
