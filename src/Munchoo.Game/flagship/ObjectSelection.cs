using Munchoo.Game.Boards;
namespace Munchoo.Game.Flagship;

/// <summary>The touch target of one size on a flagship stock.</summary>
public sealed class ObjectSelection : StockMarker<PieceController>;
