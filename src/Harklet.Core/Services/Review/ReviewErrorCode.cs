/*
 * Outcome of a review step; RatingController launches only after NoError.
 */
namespace Harklet.Core;

public enum ReviewErrorCode
{
    NoError,
    StoreNotFound,
}
