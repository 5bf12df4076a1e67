using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Flip;

/// <summary>A bottle's count of the standing zones its base trigger is in: above 0, the bottle stands.</summary>
public sealed class BottleCollision : Behaviour
{
    public int groundCollisionCount;
    /// <summary>The bottle's centre of mass in its own coordinates; scene data.</summary>
    public Vector3 centreOfMass;

    public bool standing => groundCollisionCount > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("BottleGround")) groundCollisionCount++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag("BottleGround")) groundCollisionCount--;
    }
}
