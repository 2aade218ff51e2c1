"""placeholder"""


def files():
    return {}
