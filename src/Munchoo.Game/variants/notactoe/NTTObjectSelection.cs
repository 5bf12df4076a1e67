using Munchoo.Game.Boards;
namespace Munchoo.Game.Variants;

/// <summary>The touch target on a No Tac Toe stock (its medium pieces).</summary>
public sealed class NTTObjectSelection : StockMarker<NTTPieceController>;
