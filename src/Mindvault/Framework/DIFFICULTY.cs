/*
 * Three difficulty levels with fixed numbers, rising from 0, the default value.
 */
namespace Mindvault.Framework;

public enum DIFFICULTY
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
}
