namespace Munchoo.Game;

/// <summary>The touch target of one size on a Connect 4 stock.</summary>
public sealed class Connect4ObjectSelection : StockMarker<Connect4PieceController>;
