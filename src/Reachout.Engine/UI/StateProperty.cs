namespace Reachout.Engine.UI;

/// <summary>
/// What a state track animates. Position is the anchored position of a RectTransform (the local
/// position otherwise); Alpha is the CanvasGroup's alpha if the object has one, else the colour's
/// alpha of its Graphic or SpriteRenderer; the colour channels go to that Graphic or SpriteRenderer.
/// Scale sets x and y alike. Rotation is degrees about z.
/// </summary>
public enum StateProperty { PositionX, PositionY, Scale, ScaleX, ScaleY, Rotation, Alpha, ColorR, ColorG, ColorB }
