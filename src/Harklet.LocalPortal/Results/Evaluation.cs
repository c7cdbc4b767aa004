/*
 * Grades a session or one score; Report sends the session's grade in lower case, so renaming a
 * member changes replies.
 */
namespace Harklet.LocalPortal;

internal enum Evaluation
{
    Pass,
    Inconclusive,
    Fail,
    Invalid,
}
