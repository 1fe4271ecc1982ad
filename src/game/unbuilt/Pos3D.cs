/*
 * Stores three public floats as a mutable struct, so assignment copies them.
 */
namespace Share;

public struct Pos3D
{
    public float fX;
    public float fY;
    public float fZ;
}
