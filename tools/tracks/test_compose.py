"""The composer's reading of a visit's difficulty and its check of each scene's curve. Run from the project's root:

    python3 -m unittest discover -s tools/tracks -p "test_*.py"
"""
import unittest

import compose


class CurveTest(unittest.TestCase):
    def test_a_higher_difficulty_asks_more_of_every_measure(self):
        curves = [compose.Curve(d) for d in range(1, 11)]
        # (what, how it moves as the difficulty rises)
        for name, rising in [("width", False), ("gap", False), ("spread", False), ("narrow", False), ("slalom", False), ("baits", True)]:
            values = [getattr(c, name) for c in curves]
            with self.subTest(name):
                self.assertEqual(values, sorted(values, reverse=not rising))
                self.assertNotEqual(values[0], values[-1], f"{name} does not change over the curve")

    def test_the_closest_choice_still_leaves_the_middle_line_clear_of_both_sides(self):
        # She touches what stands within 0.8 of her: a pair closer than that gives a runner on the middle line both.
        self.assertGreater(compose.Curve(10).spread, 0.8)

    def test_a_difficulty_outside_one_to_ten_is_refused(self):
        for wrong in (0, 11, "3", None):
            with self.subTest(wrong), self.assertRaises(AssertionError):
                compose.Curve(wrong)


class CurveCheckTest(unittest.TestCase):
    # A forgiving visit: one gate, then good toys on the line she runs; a hard one: gates and baits closer together.
    EASY = ["warmup", ("gate",), "calm", "calm", "finish"]
    HARD = ["warmup", ("gate",), "choice", ("gate",), "dodge", "finish"]

    def layouts(self, *visits):
        return {name: compose.compose(name, name, difficulty, 1, recipe) for name, difficulty, recipe in visits}

    def test_a_scene_whose_visits_rise_passes(self):
        layouts = self.layouts(("A", 2, self.EASY), ("B", 6, self.HARD))
        self.assertEqual(compose.curve_problems(layouts, [["A", "B"]]), [])

    def test_a_later_visit_that_is_easier_or_not_rated_higher_is_reported(self):
        layouts = self.layouts(("A", 6, self.HARD), ("B", 6, self.EASY))
        problems = compose.curve_problems(layouts, [["A", "B"]])
        self.assertEqual(len(problems), 2, problems)
        self.assertIn("no higher than A's 6", problems[0])
        self.assertIn("easier than A", problems[1])

    def test_every_recipe_is_a_visit_the_game_plays_so_none_escapes_the_check(self):
        played = sorted(name for scene in compose.visits() for name in scene)
        self.assertEqual(played, sorted(compose.shipped()))

if __name__ == "__main__":
    unittest.main()
