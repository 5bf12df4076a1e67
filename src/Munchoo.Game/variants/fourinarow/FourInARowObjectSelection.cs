using Munchoo.Game.Boards;
namespace Munchoo.Game.Variants;

/// <summary>The touch target of one size on a Four in a Row stock.</summary>
public sealed class FourInARowObjectSelection : StockMarker<FourInARowPieceController>;
