/*
 * Holds a quad's corners, place, size, tint, texture and texture coordinates in public fields,
 * which the getters return as they stand. SetTexture is the one method that stores its argument;
 * the others that take values have empty bodies, so those values change only by writing the
 * fields.
 */
using System.Numerics;
using Sugarplum.Engine.Resources;
using Color = Sugarplum.Engine.Core.Color;

namespace Quillon.CharSay;

#pragma warning disable IDE1006 // The tutorial's type names are its scripts' vocabulary and keep their spelling.

/// <summary>
/// A textured quad for tutorial overlays. It keeps what it is given; drawing and moving it wait for a tutorial
/// that draws one.
/// </summary>
public sealed class cQuad
{
    /// <summary>
    /// Readonly fixes the array, not its contents: the four corners start at (0, 0) and can be
    /// written.
    /// </summary>
    public readonly Vector2[] mCorner = new Vector2[4];
    public Vector2 mPos;
    public float mRot;
    public float mWidth;
    public float mHeight;
    public Color mTint;
    public float mUvLeft;
    public float mUvRight;
    public float mUvTop;
    public float mUvBottom;
    /// <summary>
    /// Starts at 0, not 1, and GetScale returns that until the field is written.
    /// </summary>
    public float mScale;
    public Sprite? mTex;

    public float GetRotation() => mRot;

    public float GetScale() => mScale;

    public Color GetTint() => mTint;

    public void SetTexture(Sprite? texture) => mTex = texture;

    public Sprite? GetTexture() => mTex;

    public void Init() { }

    public void SetPos(Vector2 position) { }

    public void Move(Vector2 offset) { }

    public void SetSize(float width, float height) { }

    public void Render() { }

    public void RenderAsPie(float fraction) { }

    public void SetRotation(float rotation) { }

    public void SetUVs(float left, float right, float top, float bottom) { }

    public void SetScale(float scale) { }

    public void SetTint(Color tint) { }
}
