using Munchoo.Game.Boards;
namespace Munchoo.Game.Flip;

/// <summary>The touch target of one size on a Flip Bottle stock.</summary>
public sealed class FBObjectSelection : StockMarker<FBPieceController>;
