/*
 * Pairs each pattern with its colour count; GetRandomJersey casts a drawn index, so values must
 * run from 0 without gaps.
 */
namespace Grenlow.Enums;

public enum JerseyPattern
{
    [PatternColorsCount(1)] Solid = 0,
    [PatternColorsCount(2)] Stripes = 1,
    [PatternColorsCount(2)] Top = 2,
}
