namespace Munchoo.Game;

/// <summary>The touch target of one size on a flagship stock.</summary>
public sealed class ObjectSelection : StockMarker<PieceController>;
