/*
 * Checks that effects measured by distance reach exactly the surrounding 3×3 block, by giving one
 * plant a neighbour in a fresh yard for each cell.
 */
namespace Hedgerow.Tests;

/// <summary>The rules measure "near" in fixed distances; the size of the cells must make that the 3×3 block.</summary>
public sealed class NeighbourhoodTests
{
    const int Row = 3, Column = 5;

    [Theory]
    [InlineData("迅猛萝幼苗", "迅猛萝幼苗")]
    [InlineData("野虎草", "向日葵")]
    [InlineData("毁灭菇", "坚果墙")]
    public void Near_means_the_eight_cells_around(string tag, string neighbourTag)
    {
        var cells = from row in Enumerable.Range(1, 5) from column in Enumerable.Range(Column - 2, 5) select (row, column);
        Assert.All(cells.Where(cell => cell != (Row, Column)), cell =>
        {
            var yard = new Yard(night: true);
            var (neighbour, plant) = (yard.Put(neighbourTag, cell.row, cell.column), yard.Put(tag, Row, Column));
            yard.Wait(1.6f);
            // The reaction may be a buff timer on the plant or harm to the neighbour, depending on
            // the pair, so one expression serves the whole theory.
            var noticed = plant.状态_迅猛萝幼苗BUFF > 0 || plant.状态_野虎草BUFF > 0 || neighbour.Harm() > 0;
            Assert.Equal(Math.Abs(cell.row - Row) <= 1 && Math.Abs(cell.column - Column) <= 1, noticed);
        });
    }
}
