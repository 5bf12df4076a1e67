using Munchoo.Game.Boards;
namespace Munchoo.Game.Flip;

/// <summary>The touch target of one size on a Flip A Coin stock.</summary>
public sealed class FCObjectSelection : StockMarker<FCPieceController>;
