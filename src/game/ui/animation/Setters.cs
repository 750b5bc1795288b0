namespace Amberlane.Game;

/// <summary>Writes a number to an animated property.</summary>
public delegate void FloatSetter(float value);

/// <summary>Writes two components to an animated property.</summary>
public delegate void Vector2Setter(Vector2 value);

/// <summary>Writes three components to an animated property.</summary>
public delegate void Vector3Setter(Vector3 value);

/// <summary>Writes a colour to an animated property.</summary>
public delegate void ColorSetter(Color value);
