using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// One decoration of an item picture: it redraws exactly one aspect of the item its widget hands it on every
/// refresh, from the item alone (and the live state it names). A null item is an empty place.
/// </summary>
[Authored]
public abstract class UI_ItemExpression : Behaviour
{
    public abstract void UpdateView(ItemClientData? itemClientData);
}
